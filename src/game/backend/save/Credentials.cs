namespace Vantor.Game;

/// <summary>
/// The name and password of this device's agent. The password lives in protected storage only; the name is kept there
/// too, so that a save file that is lost or damaged does not take the agent with it.
/// </summary>
public static class Credentials
{
    const string NameKey = "userName";
    const string PasswordKey = "passWord";
    const string SessionKey = "BackendUser";
    const string DoubtfulKey = "passWord.doubtful";

    /// <summary>Empty on a device that has no agent yet.</summary>
    public static string AgentName =>
        UserSaveData.defaultData.GetString(NameKey) is { Length: > 0 } name
            ? name
            : Services.Secrets.Get(NameKey) ?? "";

    public static string Password => Services.Secrets.Get(PasswordKey) ?? "";

    /// <summary>
    /// A new password that was sent to the server without an answer, so that the server may hold it in place of
    /// <see cref="Password"/>. The next sign-in settles it. Empty when nothing is in doubt.
    /// </summary>
    public static string DoubtfulPassword => Services.Secrets.Get(DoubtfulKey) ?? "";

    public static void Doubt(string password) => Services.Secrets.Set(DoubtfulKey, password);

    /// <summary>Settles any doubt: this is the password that the server holds.</summary>
    public static void Keep(string agentName, string password)
    {
        Services.Secrets.Set(PasswordKey, password);
        Doubt("");
        KeepName(agentName);
    }

    public static void Forget() => Keep("", "");

    /// <summary>Gives the client the session of the last run, and stores each one that it gets from now on.</summary>
    public static void KeepSession(IBackend client)
    {
        client.SessionChanged -= StoreSession;
        client.SessionChanged += StoreSession;
        if (client.CurrentUser is null)
            client.RestoreSession(Services.Secrets.Get(SessionKey) ?? "");
    }

    /// <summary>
    /// Moves a password that an older save file holds in the clear into protected storage, and puts the name in both
    /// places, whichever of them had lost it.
    /// </summary>
    public static void Protect()
    {
        string clear = UserSaveData.defaultData.GetString(PasswordKey);
        if (clear.Length == 0)
        {
            KeepName(AgentName);
            return;
        }
        UserSaveData.defaultData.SetString(PasswordKey, "");
        Keep(AgentName, clear);
    }

    static void KeepName(string agentName)
    {
        if (Services.Secrets.Get(NameKey) != agentName)
            Services.Secrets.Set(NameKey, agentName);
        UserSaveData.defaultData.SetString(NameKey, agentName);
        UserSaveData.defaultData.FlushIfDirty();
    }

    static void StoreSession(string text) => Services.Secrets.Set(SessionKey, text);
}
