/*
 * Draws evenly, or takes the lower or higher of two even draws to lean towards one end.
 */
namespace Vantor.Game;

/// <summary>Small distributions. Whole numbers run from 1 to the maximum, fractions from 0.</summary>
public static class RandomNumbers
{
    public static int PureRandom(int maxNum) => Rng.Range(1, maxNum + 1);

    /// <summary>
    /// With a maximum of 3, the nine possible pairs give 1 five times, 2 three times and 3 once.
    /// </summary>
    public static int FavourLow(int maxNum) => Math.Min(PureRandom(maxNum), PureRandom(maxNum));

    public static int FavourHigh(int maxNum) => Math.Max(PureRandom(maxNum), PureRandom(maxNum));

    public static float PureRandom(float maxNum) => Rng.Range(0, maxNum);

    public static float FavourLow(float maxNum) => MathF.Min(PureRandom(maxNum), PureRandom(maxNum));

    public static float FavourHigh(float maxNum) => MathF.Max(PureRandom(maxNum), PureRandom(maxNum));
}
