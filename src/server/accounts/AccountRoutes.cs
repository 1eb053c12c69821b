/*
 * Answers sign-up, log-in, log-out and the game service's sign-in over HTTP. Sign-up and both
 * sign-ins take places in the limits before they hash or check a password, and write a session or
 * proof only after that. Passwords are hashed and checked outside the database's sessions, so slow
 * work there holds none of them. The places that CountLogin takes go back through LoggedIn, so a
 * refusal in between leaves them spent.
 */
namespace Vantor.Server;

sealed class AccountRoutes(
    Database database,
    Passwords passwords,
    AttemptLimits limits,
    StoredBytes stored,
    ServerOptions options
) : IRoutes
{
    public void Map(Api api)
    {
        api.MapOpen("POST", "/v1/users", SignUp);
        api.MapOpen("POST", "/v1/logins", LogIn);
        api.Map("DELETE", "/v1/logins/current", call => database.Write(session => Logins.Close(session, call.Token)));
        api.Map("POST", "/v1/gamers", SignInGamer);
    }

    async Task<LoginAnswer> SignUp(Call call)
    {
        stored.RequireRoom();
        (string name, string password) = await Credentials(call);
        // Checked before CountSignUp, so a name refused here costs the address none of its hourly
        // sign-ups.
        if (!options.OwnNames && !Names.CouldBeAgent(name))
            throw Refusal.Malformed("Take one of the names that the game offers.");
        limits.CountSignUp(call);
        string hash = await passwords.Hash(call, password);
        using AttemptLimits.SignUpPlace place = limits.TakeSignUp(call);
        LoginAnswer answer = await database.Write(async session =>
        {
            Record user = await session.Insert(RecordClass.Users, new JsonObject { [UserFields.Username] = name });
            await session.Execute("insert into passwords values (@Id, @hash)", new { user.Id, hash });
            return await Logins.Open(session, user, call.Network, options.SessionsPerUser);
        });
        // Reached only once the write has succeeded. If it throws, the network's and the world's
        // places go back, but the address's count from CountSignUp stays spent.
        place.Keep();
        return answer;
    }

    async Task<LoginAnswer> LogIn(Call call)
    {
        (string name, string password) = await Credentials(call);
        AttemptLimits.LoginTry attempt = limits.CountLogin(call, name);
        Record? user = await database.Read(session => session.FindNamed(RecordClass.Users, name));
        await attempt.Allow(network =>
            database.Read(session => Logins.WasOpenedFrom(session, user?.Id ?? "", network))
        );
        string? hash = user is null
            ? null
            : await database.Read(session =>
                session.First<string>("select hash from passwords where user_id = @Id", new { user.Id })
            );
        // An unknown name arrives here with a null hash and gets the same refusal as a wrong
        // password. The user!.Id below relies on a null hash never matching.
        if (!await passwords.Matches(call, hash, password))
            throw Refusal.Unknown("The name or the password is wrong.");
        // Must come before the session is opened, since it can still refuse: with LoginsPerMinute
        // at 10, an eleventh success of one account at the same moment ends here.
        limits.LoggedIn(attempt, user!.Id);
        return await database.Write(session => Logins.Open(session, user, call.Network, options.SessionsPerUser));
    }

    /// <summary>A gamer name that nobody has yet is registered on the spot.</summary>
    async Task<GamerAnswer> SignInGamer(Call call)
    {
        (string name, string passphrase) = await Credentials(call);
        AttemptLimits.LoginTry attempt = limits.CountLogin(call, name);
        (string? id, string hash) = await database.Read(session => Gamers.Find(session, name));
        await attempt.Allow(network => database.Read(session => Gamers.WasProvenFrom(session, id ?? "", network)));
        if (id is null)
        {
            limits.CountSignUp(call);
            hash = await passwords.Hash(call, passphrase);
            using AttemptLimits.SignUpPlace place = limits.TakeSignUp(call);
            // Another request may have taken the name since Find; Register then throws, and the
            // sign-up place is given back.
            id = await database.Write(session => Gamers.Register(session, name, hash));
            place.Keep();
        }
        else if (!await passwords.Matches(call, hash, passphrase))
            throw Refusal.Forbidden("The passphrase is wrong.");
        limits.LoggedIn(attempt, id);

        return new GamerAnswer(
            id,
            name,
            await database.Write(session => Gamers.IssueProof(session, id, call.Network, options.SessionsPerUser))
        );
    }

    static async Task<LoginRequest> Credentials(Call call)
    {
        var request = await call.Body<LoginRequest>();
        FieldType.Name.Check(UserFields.Username, request.Username);
        return request;
    }
}
