/*
 * Holds a character's stats by level and turns them into rows that compare the level picked by the
 * inherited currentLevel with the next.
 */
namespace Vantor.Game;

public sealed class CharacterCard : Card
{
    const string NumberFormat = "##0.#";
    const int Decimals = 1;

    /// <summary>The one character that this card plays.</summary>
    public CharacterMasks cardMask;

    /// <summary>One entry a level, shared by every copy of the card.</summary>
    public CharacterStats[] stats = new CharacterStats[Levels];

    public override int LevelCount => stats.Length;

    public CharacterStats statsCurrent
    {
        get => stats[currentLevel];
        // Writes into the shared array, so other copies of the card change at this level too.
        set => stats[currentLevel] = value;
    }

    public CharacterCard Clone() => ShallowCopy<CharacterCard>();

    public override IReadOnlyList<StatRow> StatRows() =>
        [
            Row(StatRow.TopSpeedKey, level => level.maxSpeed),
            Row(StatRow.AccelerationKey, level => level.acceleration * 10),
            Row(StatRow.RecoveryKey, level => level.Tenacity * 10),
            Row(StatRow.JumpKey, level => level.jumpForce / 10),
        ];

    StatRow Row(string key, Func<CharacterStats, float> shown)
    {
        float value = StatRow.Rounded(shown(statsCurrent), Decimals);
        // Both values are rounded before the subtraction, so the gain matches the numbers shown:
        // 1.24 and 1.26 give +0.1. At the top level NextLevel stays put, which leaves no gain.
        string gain = StatRow.Signed(StatRow.Rounded(shown(stats[NextLevel]), Decimals) - value, NumberFormat);
        return new StatRow(key, StatRow.Plain(value, NumberFormat), gain == "+0" ? null : gain);
    }
}
