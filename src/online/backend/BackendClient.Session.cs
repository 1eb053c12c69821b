using System.Text.Json;

namespace Vantor.Online;

// The session text is the user's record as the server last confirmed it. The token is a secret, and is kept as one.
sealed partial class BackendClient
{
    const string TokenKey = "sessionToken";

    public BackendRecord? CurrentUser { get; private set; }

    /// <summary>
    /// While the current user is a copy kept from an earlier run and not yet read from the server: the device that held
    /// the agent's claim in that copy. Nothing of the copy is saved meanwhile.
    /// </summary>
    string? copyHolder;

    public event Action<string>? SessionChanged;

    public event Action? SessionEnded;

    public void RestoreSession(string text)
    {
        if (CurrentUser is not null || text is "" || secrets?.Get(TokenKey) is not { Length: > 0 } token)
            return;

        try
        {
            (CurrentUser, server.Token) = (RecordJson.ToRecord(Classes.User, Json.Read<JsonObject>(text)), token);
            copyHolder = ClaimIn(CurrentUser);
            TakeUpUnsentSaves();
        }
        catch (JsonException)
        {
            Log.Warning("The saved session is damaged.");
        }
    }

    public Operation SignUp(string username, string password) => SignIn("v1/users", new(username, password));

    public Operation LogIn(string username, string password) => SignIn("v1/logins", new(username, password));

    public void LogOut()
    {
        SetAsideUnsentSaves();
        CurrentUser = null;
        SessionChanged?.Invoke("");
        lane.Hold(EndSession, _ => UseToken(null));
    }

    public Operation ChangePassword(string currentPassword, string password)
    {
        PatchRequest patch = new(
            new JsonObject { [UserFields.CurrentPassword] = currentPassword, [UserFields.Password] = password }
        );
        string path = PathOf(CurrentUser ?? throw new InvalidOperationException("Nobody is signed in."));
        return lane.Hold(() => server.Send(HttpMethod.Patch, path, patch), _ => { });
    }

    Operation SignIn(string path, LoginRequest credentials) =>
        lane.Hold(
            () => LogInAnswer(path, credentials),
            answer =>
            {
                if (!answer.IsCompletedSuccessfully)
                    return;

                (string token, JsonObject user) = answer.Result;
                if (server.Token is not null)
                    EndSession();
                UseToken(token);

                // The same user keeps the same record, and with it any change that has not been saved yet.
                bool isSame = CurrentUser is { } current && current.Id == user[Json.Id].AsText();
                string claimBefore = isSame ? ClaimIn(CurrentUser!) : "";
                if (!isSame)
                    SetAsideUnsentSaves();
                CurrentUser = isSame ? RecordJson.Load(CurrentUser!, user) : RecordJson.ToRecord(Classes.User, user);
                if (!isSame)
                    copyHolder = null;
                KeepSessionOf(CurrentUser);
                ReadAfresh(claimBefore);
                TakeUpUnsentSaves();
            }
        );

    // To a log-in, the server answers a wrong name or password as it does a session that has ended.
    async Task<LoginAnswer> LogInAnswer(string path, LoginRequest credentials)
    {
        try
        {
            return await server.Ask<LoginAnswer>(HttpMethod.Post, path, credentials);
        }
        catch (SessionEndedException refused)
        {
            throw new RefusalException(refused.Message);
        }
    }

    /// <summary>
    /// The record has just been read from the server. When another device has claimed the agent since this one last
    /// heard from the server, what was changed here and not confirmed is given up: sent, it would go over that device's
    /// play. A claim this device is itself sending is no other device's.
    /// </summary>
    void ReadAfresh(string claimBefore)
    {
        if (CurrentUser is not { } user)
            return;

        bool isTakenAway = IsTakenAway(user, claimBefore, ClaimIn(user));
        copyHolder = null;
        if (user.Changes.Count == 0)
            return;
        if (isTakenAway)
        {
            Log.Warning(
                "Another device has taken the agent since this one last saved it; its unsent changes are dropped."
            );
            unsent.Forget(user);
        }
        else
            Save(user);
    }

    /// <summary>Whether a device other than this one has claimed the agent since this one last heard from the server.</summary>
    bool IsTakenAway(BackendRecord user, string claimBefore, string claim)
    {
        string? claiming = user
            .Changes.Where(change => change.Key == UserFields.Device && change.Kind == ChangeKind.Set)
            .Select(change => change.Value as string)
            .LastOrDefault();
        return claim != (copyHolder ?? claimBefore) && claim != claiming;
    }

    /// <summary>The user is signing out: what waits to be sent for them waits until they sign in again.</summary>
    void SetAsideUnsentSaves()
    {
        if (CurrentUser is { } user)
            unsent.SetAside(user);
    }

    /// <summary>The device that holds the agent's claim as the server last confirmed it.</summary>
    static string ClaimIn(BackendRecord user) => user.Stored.GetValueOrDefault(UserFields.Device) as string ?? "";

    static Operation NotReadYet()
    {
        Operation held = new();
        held.Fail(new TimeoutException("The agent has not been read from the server yet."));
        return held;
    }

    /// <summary>Passed on for the session in use; an answer to one that has since been replaced is old news.</summary>
    void OnSessionEnded(string token) =>
        Engine.Post(() =>
        {
            if (token == server.Token && CurrentUser is not null)
                SessionEnded?.Invoke();
        });

    Task<string> EndSession() => server.Send(HttpMethod.Delete, "v1/logins/current");

    void UseToken(string? token)
    {
        server.Token = token;
        secrets?.Set(TokenKey, token ?? "");
    }

    void KeepSessionOf(BackendRecord record)
    {
        if (record == CurrentUser)
            SessionChanged?.Invoke(
                Json.Write(RecordJson.ToObject(record.Stored.Select(field => (field.Key, field.Value))))
            );
    }
}
