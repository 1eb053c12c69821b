/*
 * Keeps the game service's accounts, the proofs that a gamer has signed in, and the link from a
 * gamer to an agent. Signing in finds or registers the gamer and then issues a proof.
 * FindLinkedAgent and MoveLink both go through ProvenLink, which checks that proof before a link
 * is read or written. The database holds only a proof's hash, so its text is known just when
 * IssueProof returns it.
 */
namespace Vantor.Server;

/// <summary>The game service's accounts, and the links by which one finds its agent on another device.</summary>
static class Gamers
{
    /// <summary>
    /// SignInGamer takes a null Id to mean that the name is free, and then replaces the Hash with a
    /// new one.
    /// </summary>
    public static Task<(string? Id, string Hash)> Find(Session session, string name) =>
        session.First<(string?, string)>("select id, hash from gamers where name = @name", new { name });

    /// <summary>
    /// The insert itself settles who gets the name: when two requests race, the loser's returns no
    /// id, which becomes the conflict.
    /// </summary>
    public static async Task<string> Register(Session session, string name, string hash) =>
        await session.First<string>(
            "insert into gamers values (@id, @name, @hash) on conflict do nothing returning id",
            new
            {
                id = session.Chance.NewId(),
                name,
                hash,
            }
        ) ?? throw Refusal.Conflict("That name has just been taken.");

    /// <summary>Keeps the newest <paramref name="kept"/> proofs of the gamer.</summary>
    public static async Task<string> IssueProof(Session session, string gamerId, string network, int kept)
    {
        string proof = Tokens.New();
        await session.Execute(
            $"""
            insert into gamer_proofs (token_hash, gamer_id, expires, network, opened) values (@hash, @Id, @expires, @network, @opened);
            {Logins.Newest("gamer_proofs", "gamer_id", kept)}
            """,
            new
            {
                hash = Tokens.Hash(proof),
                Id = gamerId,
                network,
                opened = session.Now.Ticks,
                expires = session.Seconds + Session.SecondsPerDay,
            }
        );
        return proof;
    }

    /// <summary>
    /// Expiry is not looked at: a network counts for as long as a proof row from it remains.
    /// </summary>
    public static async Task<bool> WasProvenFrom(Session session, string gamerId, string network) =>
        await session.First<string>(
            "select gamer_id from gamer_proofs where gamer_id = @gamerId and network = @network limit 1",
            new { gamerId, network }
        )
            is not null;

    /// <summary>The public fields of the linked agent. Without one, the caller becomes it and nobody is returned.</summary>
    public static async Task<JsonNode?> FindLinkedAgent(Session session, Invocation call)
    {
        object link = await ProvenLink(session, call);
        if (
            await session.Execute(
                "insert into gamer_links values (@gamerId, @kind, @UserId) on conflict do nothing",
                link
            ) > 0
        )
            return null;

        // The insert changed nothing, so a link of this gamer and kind exists, perhaps the
        // caller's own; this reads whose it is.
        string? agentId = await session.First<string>(
            "select user_id from gamer_links where gamer_id = @gamerId and kind = @kind",
            link
        );
        return (await session.Get(RecordClass.Users, agentId)).PublicFields();
    }

    public static async Task<JsonNode?> MoveLink(Session session, Invocation call)
    {
        // Overwrites whoever held the link: if it names agent A and B calls, the one row for that
        // gamer and kind then names B.
        await session.Execute(
            """
            insert into gamer_links values (@gamerId, @kind, @UserId)
            on conflict (gamer_id, kind) do update set user_id = excluded.user_id
            """,
            await ProvenLink(session, call)
        );
        return "Linked";
    }

    static async Task<object> ProvenLink(Session session, Invocation call)
    {
        string gamerId = call.Text("playerID");
        // Every other kind would be a row of its own that no game reads.
        if (call.Text("accType") != Functions.GameServiceAccount)
            throw Refusal.Malformed($"Agents are linked to \"{Functions.GameServiceAccount}\" accounts only.");
        string? provenId = await session.First<string>(
            "select gamer_id from gamer_proofs where token_hash = @hash and expires > @Seconds",
            new { hash = Tokens.Hash(call.Parameters["proof"].AsText() ?? ""), session.Seconds }
        );
        // An unknown or expired proof yields null and another gamer's proof yields that gamer's
        // id, so neither equals the claimed playerID. The agent to link is the caller's own
        // UserId, not a parameter, and the property names must match those in the callers' SQL.
        return provenId == gamerId
            ? new
            {
                gamerId,
                kind = call.Text("accType"),
                call.UserId,
            }
            : throw Refusal.Forbidden("Sign in to the game service first.");
    }
}
