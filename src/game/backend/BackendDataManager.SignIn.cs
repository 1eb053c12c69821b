namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const float SecondsBetweenSignIns = 5;
    const float LongestWaitBetweenSignIns = 120;

    /// <summary>Logged once the agent is signed in and the home screen is complete, for tools that time the start.</summary>
    public const string SignedInLine = "The agent is signed in.";

    public event Action? onLoginSucceed;
    public event Action? onLoginFailed;

    /// <summary>The agent that this device held when the game started; empty on a first run.</summary>
    public string LocalUserName { get; private set; } = "";

    /// <summary>Whether the sign-in has run to its end, so that the profile is complete and current.</summary>
    public bool IsSignedIn { get; private set; }

    /// <summary>Whether the agent's record has been read from the server since the game started.</summary>
    bool isReadAfresh;

    /// <summary>Whether the server turned down the last sign-in's name and password.</summary>
    bool isSignInRefused;

    /// <summary>Whether the server turned down the last sign-up, as it does a name that is taken.</summary>
    bool isSignUpRefused;

    /// <summary>Signs in as this device's agent, or creates one under the given name if there is none yet.</summary>
    public Steps CreateOrSignInAgent(string agentName)
    {
        Services.Notifications.ClearShown();
        bool isNewAgent = LocalUser is null && Credentials.Password.Length == 0;
        if (isNewAgent)
        {
            yield return Wait.For(CreateNewUser(agentName));
            // An answer that never came may hide an agent that the server made all the same: the kept name and
            // password find it, or make it if the server never heard, and only the server's no forgets them.
            if (LocalUser is null && !isSignUpRefused)
                yield return Wait.For(SignIn(agentName, Credentials.Password, untilAnswered: true));
        }
        else
            yield return Wait.For(SignIn(LocalUser?.Username ?? agentName, Credentials.Password));

        // A refused log-in keeps the name and password, so that a later start can try them again.
        if (LocalUser is null)
        {
            if (isNewAgent)
                StartFirstRunAgain();
            else
            {
                SayThatTheAgentIsTurnedAway();
                onLoginFailed?.Invoke();
            }
            yield break;
        }

        yield return Wait.For(Refresh());
        (IsSignedIn, IsSignedOut) = (true, false);
        Log.Info(SignedInLine);
        OnSignedIn();
        onLoginSucceed?.Invoke();
        SavePlain();
        IAPManager.Instance.DeliverPending();
        CheckForGiftReset();
        PullGiftsFromBackend();
    }

    /// <summary>Reads the agent's record again, as after a race, and again until the race is credited.</summary>
    public void RefreshAgentViaFetch()
    {
        Run(Refresh());
        LoadAIPlayers();
    }

    /// <summary>Asks the backend for a name that no agent has, and hands it to the first-run screen.</summary>
    /// <param name="onNameGet">Given whether a name came, the name or the empty text, and the time.</param>
    public void GetRandomAgentName(Action<bool, string, DateTime>? onNameGet = null) =>
        Client
            .Call(Functions.UniqueName)
            .Then(request =>
            {
                string name = request.Succeeded ? request.Result : "";
                if (request.Succeeded)
                    AgentSetup.Instance?.SetAgentName(name);
                onNameGet?.Invoke(request.Succeeded, name, Services.Clock.LocalNow);
            });

    public void LogOut()
    {
        IsSignedIn = false;
        if (LocalUser is not null)
            Client.LogOut();
    }

    /// <summary>
    /// Makes an agent with the starting profile and a new password. In the game's own session it becomes this device's
    /// agent; in a session of its own, as the load tests make them, it stays that session's.
    /// </summary>
    /// <param name="onCreate">Given the name and password, whether the agent was made, and the time.</param>
    public Steps CreateNewUser(
        string agentName,
        Action<LoginCredential, bool, DateTime>? onCreate = null,
        IBackend? session = null
    )
    {
        IBackend client = session ?? Client;
        LoginCredential made = new(agentName, Services.Secrets.NewId());

        // Kept before the request goes out, so that a sign-up that is cut off can be finished at the next start. An
        // agent that could not be signed in leaves what the device kept for it, to have back when it is linked again.
        if (client == Client)
        {
            Credentials.Keep(made.uName, made.pWord);
            GiveTheDeviceToItsAgent();
        }
        Operation signUp = client.SignUp(made.uName, made.pWord);
        yield return signUp;
        if (client == Client)
            isSignUpRefused = IsRefusedSignIn(signUp.Error);
        onCreate?.Invoke(made, signUp.Succeeded, Services.Clock.LocalNow);
        if (signUp.Error is { } error)
            Log.Debug($"Sign-up failed: {error.Message}");
        else
            FillInStartingFields(client);
    }

    /// <summary>
    /// Tries, waiting longer each time, until the agent is signed in or the backend says that the name and password are
    /// not an agent's. An agent that the device holds already goes on offline after one failed try, unless told to
    /// keep trying. One told to keep trying reports no failure until the answer comes, so that the first-run screen
    /// stays where it is meanwhile.
    /// </summary>
    Steps SignIn(string agentName, string password, bool untilAnswered = false)
    {
        bool isOutageTold = false;
        for (
            float wait = SecondsBetweenSignIns;
            password.Length > 0;
            wait = Math.Min(2 * wait, LongestWaitBetweenSignIns)
        )
        {
            Operation request = Client.LogIn(agentName, password);
            yield return request;
            if (IsRefusedSignIn(request.Error) && Credentials.DoubtfulPassword is { Length: > 0 } changed)
            {
                // The answer to a change of password was lost, and the change may have gone through all the same.
                yield return request = Client.LogIn(agentName, changed);
                if (request.Succeeded)
                    Credentials.Keep(agentName, changed);
            }
            if (request.Succeeded || IsRefusedSignIn(request.Error))
                Credentials.Doubt("");

            // A sign-up that was cut off is finished here; a name that is taken ends the tries.
            if (LocalUser is null && IsRefusedSignIn(request.Error))
                yield return request = Client.SignUp(agentName, password);
            isSignInRefused = request.Failed && IsRefusedSignIn(request.Error);
            // An answer too long to take in is the server's fault, not the network's; a restored session goes on.
            bool isGarbled = request.Error is GarbledAnswerException;
            if (isGarbled)
                MessageBox.Say("text.signinhitch");
            if (request.Succeeded || isSignInRefused || (LocalUser is not null && !untilAnswered))
                yield break;

            Log.Debug($"Sign-in failed: {request.Error?.Message}");
            TransitionAnimator.Instance?.TryingToConnectBlocker.Active = false;
            // With an agent to play on, the player hears of the outage once, and the game goes on.
            if (!isGarbled && !isOutageTold)
                MessageBox.Say("text.signinfailed");
            isOutageTold = LocalUser is not null || untilAnswered;
            if (LocalUser is null && !untilAnswered)
                onLoginFailed?.Invoke();
            yield return Wait.RealSeconds(wait);
        }
    }

    void StartFirstRunAgain()
    {
        Credentials.Forget();
        if (LocalUserName.Length == 0)
        {
            AgentSetup.Instance?.ResetSignUp();
            return;
        }

        // This menu was built for a returning agent, and has no first-run screen to go back to.
        MessageBox.Say("text.agentlost");
        StartOver();
    }

    Steps Refresh()
    {
        if (LocalUser is null)
            yield break;

        Operation fetch = Client.Fetch(LocalUser);
        yield return fetch;
        isReadAfresh |= fetch.Succeeded;
        if (fetch.Succeeded)
            FillInStartingFields(Client);
        DownloadConfigObject();
        yield return Wait.Until(() => MenuControl.instance.Exists());
        TakeInRecord();
        if (!IsAwaitingRaceCredit)
            yield break;

        yield return Wait.For(ReadRaceCredit());
        TakeInRecord();
        MenuControl.instance.OrNull()?.RefreshHomeView();
    }

    /// <summary>
    /// Rebuilds the cards and achievements from the record as last read, and shows its counts. A copy that has not been
    /// read from the server in this run may be older than what another device saved since, so it is only shown: written
    /// back, it would take that device's cards and claims away.
    /// </summary>
    void TakeInRecord()
    {
        if (isReadAfresh)
            SaveTogether(() =>
            {
                AchievementController.Instance.Load();
                UpdateCards([], []);
                AchievementController.Instance.SetEntry(AchievementEntry.obtainTrophy, GetTrophies(), saveToDisk: true);
            });
        else
        {
            AchievementController.Instance.Load(mayWrite: false);
            currentCharacterCards = new CardCollection(Text(UserFields.CharacterCards));
            currentEquipmentCards = new CardCollection(Text(UserFields.EquipmentCards));
        }
        AnnounceCounts();
    }

    void OnSignedIn()
    {
        AnalyticWrapper.S_SendEvent("DevBuild", ("is_dev_user", Services.Device.IsDebugBuild));
        CheckForDeviceLoggedOn();
        AIPlayerID = 0;
        LoadAIPlayers();
        LoadMyAgency();
        TakeKeptLaunchLink();
    }

    void FillInStartingFields(IBackend client)
    {
        BackendRecord user = client.CurrentUser!;
        (string Field, object Value)[] starting =
        [
            (UserFields.CharacterCards, OneOfEach([CardNames.Zibbo])),
            (UserFields.EquipmentCards, OneOfEach(CardNames.StarterEquipment)),
            (UserFields.Coins, 100),
            (UserFields.PremiumCurrency, 50),
            (UserFields.Trophies, 9),
            (UserFields.StarLevelExperience, 0),
            (UserFields.StarLevel, 1),
        ];
        foreach ((string field, object value) in starting.Where(start => !user.Has(start.Field)))
            user.Set(field, value);
        if (client == Client)
            SavePlain();
        else
            client.Save(user);

        static string OneOfEach(IEnumerable<string> names)
        {
            var cards = new CardCollection();
            foreach (string name in names)
                cards.Add(name, 1);
            return cards.ToString();
        }
    }

    /// <summary>Drops this manager and runs the start-up again, which signs in from what the device now holds.</summary>
    public void StartOver()
    {
        Node.Destroy();
        Connection.Conn_Singleton.OrNull()?.Node.Destroy();
        Scenes.Load(GameEntry.FirstScene);
    }
}
