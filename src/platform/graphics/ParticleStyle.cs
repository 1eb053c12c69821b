namespace Vantor.Platform;

/// <summary>What an emitter's particles look like and how they move. Times are seconds, sizes are diameters.</summary>
public sealed record ParticleStyle
{
    public ParticleShape shape;

    /// <summary>Each particle takes one of these.</summary>
    public Color[] colors = [Color.White];

    /// <summary>0 covers what is behind it; 1 adds its light to it.</summary>
    public float glow;

    /// <summary>How many appear at once when the emitter starts.</summary>
    public int burst;

    /// <summary>How many appear each second while it plays.</summary>
    public float rate;

    public float life = 0.6f;
    public float size = 0.4f;

    /// <summary>The size at the end of a particle's life, as a multiple of its first size.</summary>
    public float growth = 1;

    /// <summary>Half the size of the box around the node in which particles appear.</summary>
    public Vector3 area;

    /// <summary>The way they set off, in the node's space.</summary>
    public Vector3 direction = Vector3.UnitY;

    /// <summary>How far they stray from that way, in degrees; 180 is every way.</summary>
    public float spread = 180;

    public float speed = 2;

    /// <summary>Downward acceleration; smoke has less than none.</summary>
    public float gravity;

    /// <summary>How quickly the air takes their speed, per second.</summary>
    public float drag;

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float spin;

    /// <summary>How much life, size and speed differ between particles, from 0 to 1.</summary>
    public float variety = 0.35f;

    /// <summary>Whether particles move with the node instead of being left behind.</summary>
    public bool attached;
}

public enum ParticleShape
{
    /// <summary>A small shaded cloud.</summary>
    Puff,

    /// <summary>A soft spot of light.</summary>
    Glow,

    /// <summary>A shiny ball: a drop, a crumb, a snowflake far away.</summary>
    Drop,
    Star,

    /// <summary>A four-pointed twinkle.</summary>
    Sparkle,

    /// <summary>Stretched along its flight.</summary>
    Streak,
    Ring,
    Bubble,

    /// <summary>A tumbling square: confetti and debris.</summary>
    Confetti,
    Snowflake,
    Heart,
}
