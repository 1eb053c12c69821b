namespace Vantor.Platform;

/// <summary>The game's random source. One seed gives one game, so nothing that only draws may use it.</summary>
public static class Rng
{
    static Random source = new(0);

    /// <summary>A number in [0, 1).</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A whole number in [min, max); min when that range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];
}
