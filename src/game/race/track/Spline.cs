namespace Vantor.Game;

/// <summary>The spline that tracks and flight paths are made of.</summary>
public sealed class Spline : SplineBase
{
    /// <summary>The handle length of an appended segment.</summary>
    public const float Mag = 5;

    public void Append() => Append(Mag);
}
