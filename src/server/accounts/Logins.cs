namespace Vantor.Server;

/// <summary>The sessions of signed-in users.</summary>
static class Logins
{
    const int LifeInDays = 90;

    public static async Task<LoginAnswer> Open(Session session, Record user)
    {
        string token = Tokens.New();
        await session.Execute(
            "insert into logins values (@hash, @Id, @expires)",
            new
            {
                hash = Tokens.Hash(token),
                user.Id,
                expires = session.Seconds + LifeInDays * Session.SecondsPerDay,
            }
        );
        return new LoginAnswer(token, user.Fields);
    }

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
