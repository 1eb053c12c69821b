namespace Vantor.Server;

/// <summary>The sessions of signed-in users.</summary>
static class Logins
{
    const int LifeInDays = 90;

    /// <summary>Ends the user's oldest sessions beyond the newest <paramref name="kept"/>, this one among them.</summary>
    /// <param name="network">Where the session was opened from, which may then still log in when others may not.</param>
    public static async Task<LoginAnswer> Open(Session session, Record user, string network, int kept)
    {
        string token = Tokens.New();
        await session.Execute(
            $"""
            insert into logins (token_hash, user_id, expires, network, opened) values (@hash, @Id, @expires, @network, @opened);
            {Newest("logins", "user_id", kept)}
            """,
            new
            {
                hash = Tokens.Hash(token),
                user.Id,
                expires = session.Seconds + LifeInDays * Session.SecondsPerDay,
                network,
                opened = session.Now.Ticks,
            }
        );
        return new LoginAnswer(token, user.Fields);
    }

    /// <summary>
    /// Deletes the rows of the owner <c>@Id</c> in a table of tokens but for the newest opened, the one of <c>@hash</c>
    /// first, so that a device that signs in again and again cannot fill the disk.
    /// </summary>
    public static string Newest(string table, string owner, int kept) =>
        $"""
            delete from {table} where {owner} = @Id and token_hash <> @hash and token_hash not in (
                select token_hash from {table} where {owner} = @Id and token_hash <> @hash
                order by opened desc, token_hash limit {kept - 1}
            )
            """;

    public static async Task<bool> WasOpenedFrom(Session session, string userId, string network) =>
        await session.First<string>(
            "select user_id from logins where user_id = @userId and network = @network limit 1",
            new { userId, network }
        )
            is not null;

    public static Task<string?> UserOf(Session session, string token) =>
        session.First<string>(
            "select user_id from logins where token_hash = @hash and expires > @Seconds",
            new { hash = Tokens.Hash(token), session.Seconds }
        );

    public static Task Close(Session session, string token) =>
        session.Execute("delete from logins where token_hash = @hash", new { hash = Tokens.Hash(token) });

    /// <summary>Also ends the user's sessions, but for the one that holds the token.</summary>
    public static Task ChangePassword(Session session, string userId, string passwordHash, string token) =>
        session.Execute(
            """
            update passwords set hash = @passwordHash where user_id = @userId;
            delete from logins where user_id = @userId and token_hash <> @kept
            """,
            new
            {
                userId,
                passwordHash,
                kept = Tokens.Hash(token),
            }
        );
}
