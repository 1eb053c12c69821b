namespace Vantor.Game;

/// <summary>
/// The game's one client of the backend and the owner of the player's profile. It comes with the first main menu and
/// stays for the run. Its getters give defaults, and its changes do nothing, while nobody is signed in.
/// </summary>
public sealed partial class BackendDataManager : Component
{
    const float SecondsBetweenDeviceChecks = 600;

    /// <summary>How often a device that plays renews its claim on its agent, and so tells others that it is on.</summary>
    public static readonly TimeSpan ClaimRenewal = TimeSpan.FromSeconds(SecondsBetweenDeviceChecks);

    static BackendDataManager? current;

    /// <summary>In real time, since the claim is judged by the clock on the wall, also while a prompt holds the game still.</summary>
    float nextDeviceCheck = SecondsBetweenDeviceChecks;
    int openSaveGroups;

    public static BackendDataManager Instance => current = (current.OrNull() ?? Scenes.Find<BackendDataManager>())!;

    /// <summary>The signed-in agent's record, as this device last read and changed it.</summary>
    public BackendRecord? LocalUser => Client.CurrentUser;

    public static string PlayScene => Connection.Conn_Singleton?.PlayScene ?? "";

    static IBackend Client => Services.Backend;
    static UserSaveData Local => UserSaveData.defaultData;

    /// <summary>Starts saving the agent's record. What does not arrive goes out again with the next save.</summary>
    public void SaveUser()
    {
        LocalUser?.Set(UserFields.IsDebugBuild, Services.Device.IsDebugBuild);
        SavePlain();
    }

    /// <summary>Makes changes that reach the backend in one save or not at all, such as a price and what it buys.</summary>
    public void SaveTogether(Action changes)
    {
        openSaveGroups++;
        try
        {
            if (LocalUser is { } user)
                user.Together(changes);
            else
                changes();
        }
        finally
        {
            openSaveGroups--;
            SavePlain();
        }
    }

    /// <summary>Leaves a line in the backend's log.</summary>
    public void LogError(string log) => Submit(Classes.Log, "logger", ("message", log), ("type", "Error"));

    protected override void OnCreate()
    {
        if (current.Exists() && current != this)
        {
            Node.Destroy();
            return;
        }

        current = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        Credentials.Protect();
        GiveTheDeviceToItsAgent();
        if (Local.TakeDamageNotice())
            MessageBox.Say("text.savedamaged");
        Credentials.KeepSession(Client);
        Client.SessionEnded -= OnSessionEnded;
        Client.SessionEnded += OnSessionEnded;
        IAPManager.Instance.InitStore();
        LocalUserName = Credentials.AgentName;
        if (LocalUserName.Length > 0)
            Run(CreateOrSignInAgent(LocalUserName));
    }

    protected override void OnDestroy()
    {
        Services.Push.TokenReceived -= OnTokenReceived;
        Services.Push.MessageReceived -= OnMessageReceived;
        Client.SessionEnded -= OnSessionEnded;
    }

    protected override void OnUpdate()
    {
        Local.FlushIfDirty();
        if (Time.RealNow > nextDeviceCheck)
        {
            nextDeviceCheck = Time.RealNow + SecondsBetweenDeviceChecks;
            CheckForDeviceLoggedOn();
        }
    }

    bool Holds(string field) => LocalUser?.Has(field) ?? false;

    int Number(string field) => LocalUser?.Number(field) ?? 0;

    string Text(string field) => LocalUser?.Text(field) ?? "";

    void SaveField(string field, object value)
    {
        LocalUser?.Set(field, value);
        SavePlain();
    }

    void SavePlain()
    {
        if (openSaveGroups == 0 && LocalUser is not null)
            Client.Save(LocalUser);
    }

    /// <summary>Sends off a new record that names the signed-in agent in one of its fields.</summary>
    void Submit(string className, string agentField, params (string Field, object Value)[] fields)
    {
        if (LocalUser is null)
            return;

        var record = new BackendRecord(className);
        record.Set(agentField, LocalUser);
        foreach ((string field, object value) in fields)
            record.Set(field, value);
        Client.Save(record);
    }
}
