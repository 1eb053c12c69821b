namespace Vantor.Game;

/// <summary>One line of a card's details.</summary>
/// <param name="Gain">What the next level adds, or null when the view shows nothing for it.</param>
public readonly record struct StatRow(string DescriptionKey, string Number, string? Gain)
{
    public const int MostPerCard = 4;

    internal const string TopSpeedKey = "stats.addedStats.maxSpeed";
    internal const string AccelerationKey = "stats.addedStats.acceleration";
    internal const string RecoveryKey = "stats.addedStats.stunTime";
    internal const string JumpKey = "stats.addedStats.jumpForce";

    /// <summary>A figure as the card shows it, so that a shown gain is the step between two shown figures.</summary>
    internal static float Rounded(float value, int decimals) =>
        MathF.Round(value, decimals, MidpointRounding.AwayFromZero);

    internal static string Plain(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    internal static string Signed(float value, string format) => (value < 0 ? "" : "+") + Plain(value, format);
}
