namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string AccountKindKey = "accType";
    const string PlayerIdKey = "playerID";

    public string GetRemoteAccType() => Local.GetString(AccountKindKey);

    public string GetRemoteplayerID() => Local.GetString(PlayerIdKey);

    /// <summary>Looks up the agent that is linked to an account of the game service; the answer may be nobody.</summary>
    public Operation<BackendRecord?> GetPlayerFromPlayerID(string id, string accType)
    {
        Local.SetString(AccountKindKey, accType);
        Local.SetString(PlayerIdKey, id);
        return Client.CallForUser(Functions.FindLinkedAgent, LinkParameters());
    }

    /// <summary>Moves the account's link from the other agent to this one.</summary>
    public Operation DeleteRemoteLink() => Client.Call(Functions.MoveLink, LinkParameters());

    /// <summary>Signs in with a password that the player typed, and keeps the credentials once the server takes them.</summary>
    public Operation DeleteLocalLink(string username, string password)
    {
        Operation request = Client.LogIn(username, password);
        request.Then(_ =>
        {
            if (request.Succeeded)
                Credentials.Keep(username, password);
        });
        return request;
    }

    /// <summary>
    /// The stored password changes only once the backend has the new one. Until it answers, the new one is in doubt,
    /// so that the next sign-in can still find the agent if the answer is lost on the way. The backend takes it only
    /// with the stored one; a refusal leaves the doubt as it was.
    /// </summary>
    public Operation ChangePassword(string password)
    {
        string agentName = GetPlayerName();
        string earlierDoubt = Credentials.DoubtfulPassword;
        Credentials.Doubt(password);
        Operation request = Client.ChangePassword(Credentials.Password, password);
        request.Then(_ =>
        {
            if (request.Succeeded)
                Credentials.Keep(agentName, password);
            else if (request.Error is RefusalException)
                Credentials.Doubt(earlierDoubt);
        });
        return request;
    }

    /// <summary>Whether the backend turned the name and password away, rather than being out of reach.</summary>
    public static bool IsRefusedSignIn(Exception? error) => error is RefusalException;

    (string, object?)[] LinkParameters() =>
        [
            (PlayerIdKey, GetRemoteplayerID()),
            (AccountKindKey, GetRemoteAccType()),
            ("proof", Services.GameService.Player?.Proof),
        ];
}
