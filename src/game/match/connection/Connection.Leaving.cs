namespace Vantor.Game;

public sealed partial class Connection
{
    public const string PlayerLeftDuringLobby = "Player Left During Lobby";

    /// <summary>Long enough for the word to reach every client before the match closes under it.</summary>
    const float CallOffSeconds = 1;

    bool hasResult;
    bool callingOff;
    bool returning;
    string? farewell;

    /// <summary>The player has been placed, so the end of the match is no surprise from here on.</summary>
    public void NoteResult() => hasResult = true;

    /// <summary>Ends the search or leaves the match, and brings the menu back if it is gone.</summary>
    public void Disconnect()
    {
        bool isMenuGone = Network.IsActive && (!IsInLobby || PlayerCount == MaxPlayers || Lobby.HasClosedMenu);
        Leave();
        if (isMenuGone)
            ReturnToMenu();
    }

    /// <summary>Leaves the match for a fresh menu, and tells the player why.</summary>
    public void Abandon(string reason)
    {
        farewell ??= reason;
        Leave();
        ReturnToMenu();
    }

    public void CleanUpClient(float delay) => RunAfter(delay, Disconnect);

    public static void MigrateHost() => Log.Warning("No migration manager is set up, so the race ends with its host.");

    protected override void OnClientJoined()
    {
        if (PlayerCount == MaxPlayers)
            HideMatch();
    }

    protected override void OnClientLeft()
    {
        if (!IsInLobby)
            foreach (NetworkSplineObject trackObject in Scenes.FindAll<NetworkSplineObject>())
                trackObject.CallRpcResetAgents();
        else if (lobbying && inChallenge && Lobby.HasClosedMenu)
            CallOff();
        else if (lobbying)
            // The lobby goes on: the seat is free for the next to join, or for a computer runner when the seats fill.
            MessageBox.Instance?.AddMessage(PlayerLeftDuringLobby);
        else
            AddLocalPlayer();
    }

    /// <summary>
    /// Ends a challenge whose seats had all been taken when one of its players left: the menu is gone, and with it the
    /// list that brings members and the button that brings computer runners, so nothing would fill the seat.
    /// </summary>
    void CallOff()
    {
        if (callingOff)
            return;
        callingOff = true;
        Enumerable
            .Range(0, MaxPlayers)
            .Select(AgentIn)
            .OfType<LobbyAgent>()
            .FirstOrDefault(seat => seat.IsOwned)
            ?.CallOff();
        RunAfter(CallOffSeconds, () => Abandon(PlayerLeftDuringLobby));
    }

    protected override void OnLinkEnded(LinkEnd reason)
    {
        if (hasResult)
            Disconnect();
        else if (reason == LinkEnd.Refused)
            Abandon(Texts.Get("text.alertcouldnotjoin"));
        else if (reason == LinkEnd.Dropped)
            Abandon(Texts.Get("text.alerterrorinconnection"));
        else
            Abandon(Texts.Get(playing && !inChallenge ? "text.playerdisconnectednotice" : "text.hostleft"));
    }

    /// <summary>Ends an attempt that has not got as far as a lobby.</summary>
    void GiveUp(string reason)
    {
        MessageBox.Instance?.AddMessage(reason);
        Leave();
        CharacterSelection.Instance.OrNull()?.ResetSelection();
    }

    void Leave()
    {
        WithdrawChallenge();
        StopAllRoutines();
        opening?.Then(late =>
        {
            if (late.Succeeded)
                late.Result.Dispose();
        });
        (opening, lobbying, callingOff) = (null, false, false);
        LobbyHost.Cancel();
        Stop();
        // Only a match keeps the screen awake; in the menu a player who walks away gets the system's own sleep.
        Services.Device.LetSleep();
    }

    void ReturnToMenu()
    {
        if (!returning)
            Scenes.Load(LevelNames.MenuScene);
        returning = true;
    }

    /// <summary>Runs when the next menu has loaded.</summary>
    void ResidualCleanup()
    {
        Leave();
        Time.Scale = 1;
        if (farewell is not null)
            MessageBox.Instance?.AddMessage(farewell);
        ReleaseLevel();
        TransitionAnimator.Instance?.ShowOpening();
    }
}
