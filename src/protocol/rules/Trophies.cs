namespace Vantor.Protocol;

public static class Trophies
{
    public const int Starting = 9;

    static readonly int[] gainByRivalsBeaten = [-5, -2, +2, +5];

    /// <summary>What a race does to a runner's trophies. They never fall below zero, if their number is known.</summary>
    public static int Gain(int beaten, int? held, int inflation = 0)
    {
        int gain = gainByRivalsBeaten[beaten] + inflation;
        return held is { } known ? Math.Max(gain, -Math.Max(known, 0)) : gain;
    }
}
