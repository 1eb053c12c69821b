namespace Vantor.Content;

/// <summary>
/// The plan of a level: its light, and its stretches from start to finish. A stretch's rows are words of four marks,
/// one for each lane, which the arena's <see cref="Arena.Legend"/> explains; '.' and '_' are empty.
/// </summary>
public sealed partial record Level(Arena Arena, int Number, Sky Sky)
{
    public Stretch[] Stretches { get; private init; } = [];
    public Paving Paving { get; init; } = Arena.Paving;
    public Ground Ground { get; init; } = Arena.Ground;

    /// <summary>Adds to the arena's legend.</summary>
    public Legend Extras { get; init; } = [];

    public string SceneName => LevelNames.Scene(Arena.Number, Number);

    public Level Road(District district, string rows, params Leg[] legs) =>
        Then(StretchKind.Road, district, rows, legs);

    public Level Fork(District district, string rows, params Leg[] legs) =>
        Then(StretchKind.Fork, district, rows, legs);

    public Level Narrows(District district, string rows, params Leg[] legs) =>
        Then(StretchKind.Narrows, district, rows, legs);

    /// <summary>Spreads landmarks along the latest stretch.</summary>
    public Level Past(params Prop[] landmarks) => WithLast(Stretches[^1] with { Landmarks = landmarks });

    /// <summary>Ends the latest stretch with a set piece.</summary>
    public Level Through(SetPiece setPiece) => WithLast(Stretches[^1] with { SetPiece = setPiece });

    Level Then(StretchKind kind, District district, string rows, Leg[] legs) =>
        this with
        {
            Stretches = [.. Stretches, new(kind, district, rows.Split(' '), legs)],
        };

    Level WithLast(Stretch last) => this with { Stretches = [.. Stretches[..^1], last] };
}
