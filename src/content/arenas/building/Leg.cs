namespace Vantor.Content;

/// <summary>What the road does over a part of a stretch. The legs of a stretch share its length equally.</summary>
/// <param name="Turn">Degrees to the right.</param>
/// <param name="Climb">How much higher it ends than it starts.</param>
/// <param name="Hump">How far it rises in the middle, to come down again.</param>
public readonly record struct Leg(float Turn = 0, float Climb = 0, float Hump = 0)
{
    public static Leg Straight => default;

    public static Leg Left(float degrees, float climb = 0) => new(-degrees, climb);

    public static Leg Right(float degrees, float climb = 0) => new(degrees, climb);

    public static Leg Up(float height) => new(Climb: height);

    public static Leg Down(float height) => new(Climb: -height);

    public static Leg Hill(float height) => new(Hump: height);

    public static Leg Dip(float depth) => new(Hump: -depth);

    public float TurnAt(float share) => Mathx.SmoothStep(0, Turn, share);

    public float HeightAt(float share) =>
        Mathx.SmoothStep(0, Climb, share) + Hump * MathF.Pow(float.SinPi(Mathx.Clamp01(share)), 2);
}
