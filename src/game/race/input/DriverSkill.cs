namespace Vantor.Game;

/// <summary>How well computer-driven runners race, which follows the record of the player who hosts them.</summary>
public readonly record struct DriverSkill(int StarLevel, float WinRatio)
{
    public static DriverSkill OfHost =>
        BackendDataManager.Instance is { } host ? new(host.GetStarLevel(), host.GetGamesWinRatio()) : new(1, 0);

    /// <summary>How well it reads the road: 1 from star level 3 on, and beyond 1 only for its eagerness to boost.</summary>
    public float Eagerness => Standing / 3;
    public float Judgement => Mathx.Clamp01(Eagerness);

    float Quickness => Mathx.Clamp01(MathF.Max(Standing, 1) / 5);
    float Standing => StarLevel * (WinRatio >= 0.7f ? 2 : 1);
    bool IsNovice => StarLevel <= 2 && WinRatio < 0.8f;

    /// <summary>Seconds between its taps in a hazard.</summary>
    public float DrawTapTime() => IsNovice ? Rng.Range(0.8f, 1.5f) : Rng.Range(0.03f, 0.06f) / Quickness;

    /// <summary>Seconds that it takes over a trap's game.</summary>
    public float DrawTrapTime() => IsNovice ? Rng.Range(8f, 12f) : Rng.Range(1f, 3f) / Quickness;
}
