namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    Routine? signingInAgain;

    /// <summary>
    /// The server ended the session, as it does everywhere else when the password changes on one device. Signing in
    /// again with what this device holds lets the changes that were turned away go with the next save.
    /// </summary>
    void OnSessionEnded()
    {
        if (signingInAgain is null && !IsTurnedAway && LocalUser is { } user)
            signingInAgain = Run(SignInAgain(user.Username));
    }

    Steps SignInAgain(string agentName)
    {
        yield return Wait.For(SignIn(agentName, Credentials.Password));
        signingInAgain = null;
        if (!IsTurnedAway)
            SaveUser();
    }
}
