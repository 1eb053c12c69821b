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

    /// <summary>Signs in as the other agent and keeps its credentials. The caller then starts the game over.</summary>
    public Operation DeleteLocalLink(string username, string password) =>
        KeepOnSuccess(Client.LogIn(username, password), username, password);

    /// <summary>The stored password changes only once the backend has the new one.</summary>
    public Operation ChangePassword(string password) =>
        KeepOnSuccess(Client.ChangePassword(password), GetPlayerName(), password);

    static Operation KeepOnSuccess(Operation request, string agentName, string password)
    {
        request.Then(_ =>
        {
            if (request.Succeeded)
                Credentials.Keep(agentName, password);
        });
        return request;
    }

    (string, object?)[] LinkParameters() =>
        [
            (PlayerIdKey, GetRemoteplayerID()),
            (AccountKindKey, GetRemoteAccType()),
            ("proof", Services.GameService.Player?.Proof),
        ];
}
