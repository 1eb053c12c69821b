namespace Vantor.Desktop;

/// <summary>Decides which bounds a pass must draw.</summary>
interface ISight
{
    bool Sees(in Bounds bounds);
}

/// <summary>What the eye sees.</summary>
readonly struct EyeSight(Frustum eye) : ISight
{
    public bool Sees(in Bounds bounds) => eye.Intersects(bounds);
}

/// <summary>What the sun sees and could throw a shadow into the eye's sight.</summary>
/// <param name="fall">How far a shadow falls for each unit of height.</param>
readonly struct SunSight(Frustum sun, Frustum eye, Vector3 fall) : ISight
{
    /// <summary>A shadow may fall so far below the foot of what casts it.</summary>
    const float GroundBelow = 2;

    /// <summary>The sine of the sun's height over the horizon, at the least, so that no shadow is endless.</summary>
    const float LowestSun = 0.2f;

    /// <summary>The shadow's fall for each unit of height, in a space in which the sun lies that way.</summary>
    public static Vector3 FallFrom(Vector3 toSun)
    {
        toSun = toSun.Normalized;
        return -toSun / MathF.Max(toSun.Y, LowestSun);
    }

    public bool Sees(in Bounds bounds)
    {
        if (!sun.Intersects(bounds))
            return false;
        return eye.Intersects(bounds, sweep: fall * (bounds.Size.Y + GroundBelow));
    }
}
