namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    Routine? signingInAgain;

    /// <summary>Whether the server turned this device's name and password down, at the start or once the session ended.</summary>
    public bool IsSignedOut { get; private set; }

    /// <summary>
    /// The server ended the session, as it does everywhere else when the password changes on one device. Signing in
    /// again with what this device holds lets the changes that were turned away go with the next save.
    /// </summary>
    void OnSessionEnded()
    {
        if (signingInAgain is null && !IsSignedOut && LocalUser is { } user)
            signingInAgain = Run(SignInAgain(user.Username));
    }

    Steps SignInAgain(string agentName)
    {
        string password = Credentials.Password;
        // A server that is busy, or out of reach, is asked again later rather than at once.
        yield return Wait.For(SignIn(agentName, password, untilAnswered: true));
        signingInAgain = null;

        // Without a password nothing signs the agent in, and every save would end the session again.
        IsSignedOut = password.Length == 0 || isSignInRefused;
        if (IsSignedOut)
            SayThatTheAgentIsTurnedAway();
        else
            SaveUser();
    }

    /// <summary>
    /// Signs this device's agent in with the password that the player set on another device and typed here. A game in
    /// play goes on and saves what was turned away; one that never signed in runs the sign-in from the start.
    /// </summary>
    public Operation SignInWithNewPassword(string password)
    {
        string agentName = Credentials.AgentName;
        Operation request = DeleteLocalLink(agentName, password);
        request.Then(_ =>
        {
            if (request.Failed)
                return;
            IsSignedOut = false;
            if (IsSignedIn)
                SaveUser();
            else
                Run(CreateOrSignInAgent(agentName));
        });
        return request;
    }

    void SayThatTheAgentIsTurnedAway()
    {
        IsSignedOut = true;
        LoadingController.instance?.signedOutDialogBox.Active = true;
    }
}
