namespace Vantor.Game;

/// <summary>The display of a race, to which the runners, their items and the hazards report.</summary>
public sealed partial class RaceHUD : UIItem
{
    const int SecondsPerMinute = 60;

    // A rival gets an arrow while it is between these distances behind.
    const float NearestArrow = 1;
    const float FarthestArrow = 30;
    const float ArrowSpread = 20;

    /// <summary>The lead changes too often at the start to be news.</summary>
    const float NewsworthyProgress = 0.08f;

    /// <summary>By seat, as are the boxes and the arrows.</summary>
    public Slider[] raceProgressPlayers = [];
    public RaceGUIPlayerStatusBox[] raceGUIStatusBoxes = [];
    public Element[] arrows = [];
    public Image ownProgress = null!;
    public Label ownPlace = null!;
    public Label ownPlaceEnding = null!;
    public Label textTime = null!;
    public Node trainingIndicator = null!;
    public Animator animator = null!;
    public FrameRateCounter fpsCounter = null!;

    readonly float[] progress = new float[LobbyManager.MaxPlayers];
    Course course = null!;
    int shownSeconds = -1;
    int leader = -1;
    int shownPlace;

    public static RaceHUD? Instance
    {
        get => field.OrNull();
        private set;
    }

    public float totalDistance => course.Length;

    public void Initialize(RunnerInputPlayer input) => playerInput = input;

    public void AnimateAndShow()
    {
        animator.Fire("Show");
        Node.Active = true;
    }

    public void HideAnimation()
    {
        animator.Reset("Show");
        animator.Fire("Hide");
    }

    public SplineBase? GetSpline(int index) => course[index];

    /// <summary>The live place of a seat, from 1; -1 for a number that is no seat.</summary>
    public int GetRacePlacement(int seat) => IsSeat(seat) ? Standings.Place(progress, seat) : -1;

    /// <summary>The share of the course behind a runner in that state.</summary>
    public float ProgressAt(RaceState.RaceStateData state) =>
        1 - course.DistanceToEnd(state._splineIndex, state._t) / totalDistance;

    /// <summary>Shows how far a runner has come, and returns that as a share of the course.</summary>
    public float UpdateRaceProgressPlayer(string name, int seat, RaceState.RaceStateData state) =>
        ShowRaceProgress(name, seat, ProgressAt(state));

    public float ShowRaceProgress(string name, int seat, float done)
    {
        raceProgressPlayers[seat].Value = progress[seat] = done;
        raceGUIStatusBoxes[seat].SetProgress(done, seat);
        if (seat != leader && done is > NewsworthyProgress and < 1 && GetRacePlacement(seat) == 1)
        {
            leader = seat;
            ShowNews(Texts.Format("text.news.lead", name));
        }
        return done;
    }

    /// <summary>Points at a rival who is close behind the player, whose place and axes the other vectors are.</summary>
    public void DrawUIArrows(int seat, Vector3 myPos, Vector3 enemyPos, Vector3 dir, Vector3 dirRight)
    {
        if (!IsSeat(seat))
            return;

        Vector3 lead = myPos - enemyPos;
        arrows[seat].Node.Active = Vector3.Dot(lead, dir) is > NearestArrow and < FarthestArrow;
        if (arrows[seat].Node.Active)
            arrows[seat].Position = new Vector2(-ArrowSpread * Vector3.Dot(lead, dirRight), 0);
    }

    public void HideArrow(int seat)
    {
        if (IsSeat(seat))
            arrows[seat].Node.Active = false;
    }

    /// <summary>A seat whose runner has gone counts as not having moved, and shows neither arrow nor item.</summary>
    public void EmptySeat(int seat)
    {
        if (!IsSeat(seat))
            return;

        raceProgressPlayers[seat].Value = progress[seat] = 0;
        raceGUIStatusBoxes[seat].SetProgress(0, seat);
        raceGUIStatusBoxes[seat].ShowPowerup(null);
        HideArrow(seat);
    }

    public void SetPlayerCharacter(int seat, Sprite? portrait, bool isLocal)
    {
        raceGUIStatusBoxes[seat].ShowRunner(portrait, isLocal);
        if (isLocal)
            raceProgressPlayers[seat].Node.SiblingIndex = int.MaxValue;
    }

    /// <summary>Has a runner's pictures drawn before the standings first show them.</summary>
    public void Expect(IEnumerable<Sprite?> pictures)
    {
        foreach (Sprite? picture in pictures)
            if (picture?.texture is Portrait portrait)
                Portrait.Expected.Add(portrait);
    }

    public void SetPlayerBadge(int seat, Sprite badge) => raceGUIStatusBoxes[seat].Badge.Sprite = badge;

    public void UpdatePlayTime(float seconds)
    {
        if ((int)seconds == shownSeconds)
            return;
        shownSeconds = (int)seconds;
        textTime.Text = $"{shownSeconds / SecondsPerMinute}:{shownSeconds % SecondsPerMinute:D2}";
    }

    protected override void OnCreate()
    {
        Instance = this;
        course = new Course(Scenes.FindAll<SplineBase>());
        RaceGUIPlayerStatusBox.ResetStandings();
        shotWarningIndicator.Alpha = alertCanvasGroup.Alpha = 0;
        powerupGroup.Active = newsTicker.Active = Node.Active = false;
        fpsCounter.Node.Active = Log.Verbose;

        Connection? match = Connection.Conn_Singleton.OrNull();
        trainingIndicator.Active = match is { inTraining: true };
        if (match is { IsTutorial: true })
            AnalyticWrapper.S_SendEvent("TQ_Tut_started");
    }

    protected override void OnDestroy() => Portrait.Expected.Clear();

    protected override void OnUpdate()
    {
        GlowBoost();
        ShowWaitingHint();
        if (RunnerControllerPlayer.MainRunnerController is { } own)
            ShowOwnStanding(own.lobbyId);
    }

    static bool IsSeat(int seat) => seat is >= 0 and < LobbyManager.MaxPlayers;

    void ShowOwnStanding(int seat)
    {
        ownProgress.Fill = progress[seat];
        int place = raceGUIStatusBoxes[seat].CharacterPlacementNumber;
        if (place == shownPlace)
            return;

        ownPlace.Show(shownPlace = place);
        ownPlaceEnding.Key = $"text.hud.ending{place}";
        ownPlace.Node.GetInParents<Motion>()?.Restart();
    }
}
