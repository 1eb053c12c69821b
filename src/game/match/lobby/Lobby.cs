namespace Vantor.Game;

/// <summary>The screen on which the four seats fill. When they have, it clears the menu away for the arena.</summary>
public sealed class Lobby : UIItem
{
    const float CurtainDelay = 2.6f;

    /// <summary>The buttons of a challenge; the card selection shows their parent and gives them their handlers.</summary>
    public Button cancelChallenge = null!;
    public Button forceChallenege = null!;

    /// <summary>Gives up a public search; a challenge has its own cancel button, and training fills at once.</summary>
    public Button leaveButton = null!;
    public Image AreaImage = null!;
    public Label AreaText = null!;
    public Label findingText = null!;
    public UILobbyItem[] seats = [];
    public FindingContestantDecoration search = null!;

    /// <summary>The animator of the seats.</summary>
    public Animator animator = null!;

    /// <summary>The screen's own animator.</summary>
    public Animator animator2 = null!;
    public SoundClip? joinSound;

    readonly LobbyAgent?[] shown = new LobbyAgent?[LobbyManager.MaxPlayers];
    Image? blinkingColor;
    string? waitingKey;

    /// <summary>Whether the menu is gone, so that leaving the match has to load it again.</summary>
    public static bool HasClosedMenu { get; private set; }

    public void SetupArea(string name, Sprite? sprite)
    {
        (AreaText.Text, AreaImage.Sprite) = (name, sprite);
        ClearSeats();
    }

    public void StartLobby()
    {
        animator2.Fire("StartLobby");
        search.ResetAnimation();
    }

    /// <summary>Leaves the match and goes back to the choice of cards.</summary>
    public void LeaveLobby()
    {
        Connection.Conn_Singleton.Disconnect();
        CharacterSelection.Instance.OrNull()?.ResetSelection();
    }

    protected override void OnCreate()
    {
        HasClosedMenu = false;
        FadeCanvasGroup(UIFade.Out, immediate: true, disable: true);
    }

    protected override void OnUpdate()
    {
        blinkingColor?.Alpha = 0.7f + 0.3f * MathF.Sin(6 * Time.RealNow);
        Connection match = Connection.Conn_Singleton;
        ShowWaitingText(match);

        if (match.PlayerCount == 0 && shown[0] is not null)
            ClearSeats();
        for (int slot = 0; slot < seats.Length; slot++)
            if (match.AgentIn(slot) is not { } seat)
                seats[slot].playerName.Text = UILobbyItem.Vacant;
            else if (seat.IsFilled && seat != shown[slot])
                ShowSeat(seat);

        bool isFull = match.PlayerCount == LobbyManager.MaxPlayers;
        search.Node.Active = !isFull;
        leaveButton.Node.Active = !isFull && match is { inChallenge: false, inTraining: false };
        if (isFull && !HasClosedMenu)
            CloseMenu();
    }

    static void CloseMenu()
    {
        HasClosedMenu = true;
        Connection.Conn_Singleton.WithdrawChallenge();
        MenuControl.instance.OrNull()?.Node.Destroy();
        TransitionAnimator.Instance?.ShowClosingDelayed(CurtainDelay);
    }

    void ShowWaitingText(Connection match)
    {
        string key =
            !match.inChallenge ? "text.waitingforcontestants"
            : Network.IsHost ? "text.switch.waitingforplayers"
            : "text.switch.waitingforchallenger";
        if (key != waitingKey)
            findingText.Text = Texts.Get(waitingKey = key).ToLowerInvariant();
    }

    void ShowSeat(LobbyAgent seat)
    {
        shown[seat.Slot] = seat;
        seats[seat.Slot].Show(seat);
        animator.Fire($"Player{seat.Slot + 1}Joined");
        AudioManager.Instance.GetAndPlaySFX(joinSound);
        if (seat is { IsOwned: true, ControllerId: 0 })
            blinkingColor = seats[seat.Slot].colorIndicator;
    }

    void ClearSeats()
    {
        if (shown.Any(seat => seat is not null))
            animator.Fire("ResetPlayers");
        Array.Clear(shown);
        blinkingColor?.Alpha = 0;
        blinkingColor = null;
    }
}
