namespace Vantor.Platform;

public enum MotionKind
{
    /// <summary>Swells and shrinks by a fraction of its size.</summary>
    Pulse,

    /// <summary>Rises and sinks by so many units.</summary>
    Bob,

    /// <summary>Rocks by so many degrees.</summary>
    Sway,

    /// <summary>Turns once in each period.</summary>
    Spin,

    /// <summary>Loses and regains a fraction of its opacity.</summary>
    Blink,

    /// <summary>Springs up from smaller by a fraction, once, each time it is switched on.</summary>
    Pop,
}

/// <summary>Livens an element up. It is only drawn that way, so it costs nothing without a window.</summary>
public sealed class Motion : Component, IFlourish
{
    const float Overshoot = 2.2f;
    const float FadeInShare = 0.3f;

    public MotionKind kind;
    public float amount;
    public float period = 1;
    public float delay;
    float startTime;

    public void Restart() => startTime = Time.RealNow;

    void IFlourish.Apply(ref Pen pen)
    {
        float phase = (Time.RealNow - startTime - delay) / period;
        float wave = MathF.Sin(phase * MathF.Tau);
        (Matrix3x2 move, float alpha) = kind switch
        {
            MotionKind.Pulse => (Matrix3x2.CreateScale(1 + amount * wave), 1),
            MotionKind.Bob => (Matrix3x2.CreateTranslation(0, amount * wave), 1),
            MotionKind.Sway => (Matrix3x2.CreateRotation(amount * wave * Mathx.DegreesToRadians), 1),
            MotionKind.Spin => (Matrix3x2.CreateRotation(-phase * MathF.Tau), 1),
            MotionKind.Blink => (Matrix3x2.Identity, 1 - amount * (1 - wave) / 2),
            _ => (Matrix3x2.CreateScale(1 + amount * Spring(phase)), Mathx.Clamp01(phase / FadeInShare)),
        };
        pen.Pose = move * pen.Pose;
        pen.Tint = pen.Tint.WithAlpha(pen.Tint.A * alpha);
    }

    protected override void OnEnable() => Restart();

    /// <summary>Runs from -1 past 0 and settles there.</summary>
    static float Spring(float phase)
    {
        float left = Mathx.Clamp01(phase) - 1;
        return left * left * ((Overshoot + 1) * left + Overshoot);
    }
}
