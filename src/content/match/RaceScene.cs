namespace Vantor.Content;

/// <summary>What every level has beside its track and scenery.</summary>
public static class RaceScene
{
    /// <summary>The colourway of each seat, from the lobby to the standings.</summary>
    public static readonly Style[] SeatStyles = [Style.Blue, Style.Pink, Style.Primary, Style.Confirm];

    /// <summary>Gameplay, animation and the interface each keep their own speed in a race.</summary>
    static readonly CustomTimeScaleKVP[] TimeScales =
    [
        new(TimeScaleID.Animation, 1),
        new(TimeScaleID.UI, 1),
        new(TimeScaleID.Gameplay, 1),
    ];

    /// <summary>The poses are the middle of the road at each line, facing the way of the race.</summary>
    public static Node[] Shared(
        int arena,
        Sky sky,
        (Vector3, Quaternion) start,
        (Vector3, Quaternion) finish,
        MiningPad[] mines
    )
    {
        Node emotes = EmoteScreen.Build();
        return
        [
            new Node(nameof(GameController)).With(new GameController { mines = mines }),
            new Node(nameof(LevelSpawner)).With(new NetworkIdentity(), new LevelSpawner()),
            new Node(nameof(TimeScaleManager)).With(new TimeScaleManager { timeScales = TimeScales }),
            new Node("Music").With(Music.OfArena(arena)),
            .. Staging.Nodes(sky, start, finish, emotes.Require<Emotes>()),
            HudScreen.Build(),
            CountdownScreen.Build(),
            ResultsScreen.Build(),
            emotes,
        ];
    }
}
