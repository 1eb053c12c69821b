namespace Vantor.Game;

public delegate void RaceStarted();

public delegate void RaceFinished();

/// <summary>The events and the clock of the race in an arena scene.</summary>
public sealed class GameController : Component
{
    /// <summary>Raised once for each runner, so a handler must bear repeats.</summary>
    public event RaceStarted? onRaceStarted;

    /// <summary>The start-line camera has handed over to the race camera.</summary>
    public event RaceStarted? onRaceViewStarted;
    public event RaceStarted? onRace14SecondsLeft;
    public event RaceStarted? onRace13SecondsLeft;
    public event RaceStarted? onRace12SecondsLeft;
    public event RaceStarted? onRace10SecondsLeft;
    public event RaceStarted? onRace3SecondsLeft;

    /// <summary>The mines that the level lays, each far from the others.</summary>
    public MiningPad[] mines = [];

    public static GameController? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The seconds since the start.</summary>
    public float currentGameTime { get; private set; }

    /// <summary>Raises the event that belongs to a value of the start countdown, if one does.</summary>
    public void Announce(int count) =>
        (
            count switch
            {
                9 => onRace14SecondsLeft,
                8 => onRace13SecondsLeft,
                7 => onRace12SecondsLeft,
                5 => onRace10SecondsLeft,
                3 => onRace3SecondsLeft,
                0 => onRaceStarted,
                _ => null,
            }
        )?.Invoke();

    /// <summary>The mine nearest a place: the one that a runner standing there is in.</summary>
    public MiningPad? MineNearest(Vector3 place) =>
        mines.Where(mine => mine.Exists()).MinBy(mine => Vector3.DistanceSquared(mine.Node.Position, place));

    public void AnnounceRaceView() => onRaceViewStarted?.Invoke();

    protected override void OnCreate()
    {
        if (Instance is null)
            Instance = this;
        else
            Destroy();
    }

    protected override void OnUpdate()
    {
        // The flag outlives a race, until the next one's runners appear.
        if (RunnerController.globalGameReady && RunnerController.All.Count > 0)
            currentGameTime += Time.Delta;
        RaceHUD.Instance?.UpdatePlayTime(currentGameTime);
    }
}
