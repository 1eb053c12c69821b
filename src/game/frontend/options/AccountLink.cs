/*
 * Links the local agent to a game service account, or swaps it for the agent already linked there.
 * LoginWithGameService signs in and looks the account up: a record with another id opens the
 * collision popup, anything else the password popup. Either choice in the collision popup asks for
 * a password, which KeepThisAgent or SwitchAgent then uses. Every request runs through RunAlone,
 * and the record found stays in remote between the lookup and the switch.
 */
namespace Vantor.Game;

/// <summary>Ties the agent to an account of the game service, through which it is found again on another device.</summary>
public sealed class AccountLink : Component
{
    const string AccountKind = Functions.GameServiceAccount;
    const int ShortestPassword = 5;

    public Label LoginGameServiceText = null!;
    public Node SaveGame_password_popup = null!;
    public Node SaveCollision_popup = null!;
    public AgentSummary localAgent = null!;
    public AgentSummary remoteAgent = null!;
    public Node SaveCollision_deleteRemote_popup = null!;
    public Node SaveCollision_deleteLocal_popup = null!;

    /// <summary>
    /// Set when the collision popup opens; SwitchAgent takes the username from it and needs it to
    /// be there.
    /// </summary>
    BackendRecord? remote;
    Routine? busy;

    public void LoginWithGameService() => RunAlone(LookUpLink());

    public void SetPasswordForSavedGame() => RunAlone(KeepThisAgent(SaveGame_password_popup, takesLinkOver: false));

    public void ChoseLocal() => AskForPassword(SaveCollision_deleteRemote_popup);

    public void ChoseRemote() => AskForPassword(SaveCollision_deleteLocal_popup);

    public void DeleteRemoteLink() => RunAlone(KeepThisAgent(SaveCollision_deleteRemote_popup, takesLinkOver: true));

    public void DeleteLocalLink() => RunAlone(SwitchAgent());

    Steps LookUpLink()
    {
        Operation<Gamer> signIn = Services.GameService.SignIn();
        yield return signIn;
        Log.Debug(signIn.Succeeded ? "Authentication successful" : "Authentication failed");
        if (signIn.Failed)
            yield break;

        Operation<BackendRecord?> lookup = Backend.GetPlayerFromPlayerID(signIn.Result.Id, AccountKind);
        yield return lookup;
        // No record, or one with this agent's own id, means there is no rival, so only a password
        // is asked for.
        if (lookup.Failed)
            MessageBox.Say("text.linkfailed");
        else if (lookup.Result is { } other && other.Id != Backend.GetPlayerId())
            ShowSavedGameCollisionScreen(other);
        else
            AskForPassword(SaveGame_password_popup);
    }

    void ShowSavedGameCollisionScreen(BackendRecord user)
    {
        remote = user;
        localAgent.Show(Backend.LocalUser!);
        remoteAgent.Show(user);
        SaveCollision_popup.Active = true;
    }

    Steps KeepThisAgent(Node popup, bool takesLinkOver)
    {
        if (TakePassword(popup) is not { } password)
            yield break;

        popup.Active = false;
        Operation request = Backend.ChangePassword(password);
        yield return request;
        if (request.Succeeded && takesLinkOver)
            yield return request = Backend.DeleteRemoteLink();

        // The variable holds whichever call ran last, so a failed password change, which skips the
        // link removal, and a failed removal both end in the failure message.
        if (request.Succeeded)
            LoginGameServiceText.Key = "text.loggedin";
        else
            MessageBox.Say("text.linkfailed");
    }

    Steps SwitchAgent()
    {
        if (TakePassword(SaveCollision_deleteLocal_popup) is not { } password)
            yield break;

        // This signs in under the other agent's name. The popup stays open with its field emptied,
        // so a wrong password can be typed again.
        Operation logIn = Backend.DeleteLocalLink(remote!.Username, password);
        yield return logIn;
        if (logIn.Succeeded)
            Backend.StartOver();
        else
            MessageBox.Say(BackendDataManager.IsRefusedSignIn(logIn.Error) ? "text.wrongpassword" : "text.linkfailed");
    }

    void AskForPassword(Node popup)
    {
        SaveCollision_popup.Active = false;
        popup.Active = true;
        TextField input = popup.GetInChildren<TextField>()!;
        input.Text = "";
        input.Focus();
    }

    /// <summary>Empties the popup's field and returns what it held, unless that is too short.</summary>
    static string? TakePassword(Node popup)
    {
        TextField input = popup.GetInChildren<TextField>()!;
        string password = input.Text;
        input.Text = "";
        // Five characters pass and four do not. The refusal is shown here, so callers need only
        // stop on null.
        if (password.Length >= ShortestPassword)
            return password;
        MessageBox.Say("text.passwordtooshort");
        return null;
    }

    /// <summary>
    /// A call made while an earlier routine is unfinished is dropped, not queued; its steps never
    /// start, because an iterator's body runs only when stepped.
    /// </summary>
    void RunAlone(Steps steps)
    {
        if (busy is null or { IsDone: true })
            busy = Run(steps);
    }
}
