namespace Vantor.Game;

public sealed class EquipmentCard : Card
{
    public EquipmentID ID;

    /// <summary>Who may carry it.</summary>
    public CharacterMasks targetCharacter = CharacterMasks.All;
    public TerrainMask targetTerrain = TerrainMask.Road;

    /// <summary>What its projectiles destroy, and what a computer-driven runner aims it at.</summary>
    public ObstacleMask targetObstacle;

    /// <summary>One entry a level, shared by every copy of the card.</summary>
    public EquipmentStats[] stats = new EquipmentStats[Levels];

    /// <summary>The picture on the race's item button.</summary>
    public Sprite? image;

    /// <summary>The bone that holds the item, below the runner's model.</summary>
    public string bonePath = "";

    /// <summary>The bone that holds a second copy, which is only for show; empty when there is none.</summary>
    public string bonePathAlt = "";

    /// <summary>A vehicle faces the way its runner does, whichever way its bone points.</summary>
    public bool isVehicle;

    /// <summary>When a computer-driven runner wants to use it.</summary>
    public AiRaceState equipmentAIStateCondions = new();

    public EquipmentCard() => currentCount = 1;

    public override int LevelCount => stats.Length;

    public EquipmentStats statsCurrent
    {
        get => stats[currentLevel];
        set => stats[currentLevel] = value;
    }

    public EquipmentCard Clone() => ShallowCopy<EquipmentCard>();

    public bool CanBeCarriedBy(CharacterMasks character) => (targetCharacter & character) != 0;

    public override IReadOnlyList<StatRow> StatRows()
    {
        StatRow?[] candidates =
        [
            Amount("stats.charges", level => level.charges, decimals: 0),
            Amount("stats.effectDuration", level => level.effectDuration),
            Amount("stats.effectRadius", level => level.effectRadius),
            Amount("stats.impactDuration", level => level.impactDuration),
            Amount("stats.range", level => level.range),
            Factor(StatRow.AccelerationKey, level => level.addedStats.acceleration),
            Factor(StatRow.TopSpeedKey, level => level.addedStats.maxSpeed),
            Row(StatRow.RecoveryKey, level => StatRow.Rounded(level.addedStats.Tenacity, 1), Bonus, Bonus),
        ];
        return [.. candidates.OfType<StatRow>().Take(StatRow.MostPerCard)];

        static string Bonus(float value) => StatRow.Signed(value, "F1");
    }

    StatRow? Amount(string key, Func<EquipmentStats, float> read, int decimals = 1) =>
        Row(
            key,
            level => StatRow.Rounded(read(level), decimals),
            value => StatRow.Plain(value, $"F{decimals}"),
            gain => StatRow.Signed(gain, $"F{decimals}")
        );

    StatRow? Factor(string key, Func<EquipmentStats, float> read) =>
        Row(key, level => Percentage(read(level) - 1), Percent, Percent);

    /// <param name="read">The figure as shown, rounded, so that the gain is the step between two shown figures.</param>
    StatRow? Row(string key, Func<EquipmentStats, float> read, Func<float, string> number, Func<float, string> gain)
    {
        (float value, float next) = (read(statsCurrent), read(stats[NextLevel]));
        return value == 0 ? null : new StatRow(key, number(value), next == value ? null : gain(next - value));
    }

    // Rounding first keeps 1.15, which a float holds as 1.1499..., from being cut to 14.
    static int Percentage(float fraction) => (int)MathF.Round(fraction * 100, 2);

    static string Percent(float percentage) => StatRow.Signed(percentage, "F0") + "%";
}
