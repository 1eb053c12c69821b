using System.Runtime.InteropServices;

namespace Vantor.Platform;

/// <summary>Throws particles from its node. An effect of several kinds has more emitters on child nodes.</summary>
public sealed class ParticleEmitter : Renderer
{
    // Looks only: drawing on the game's random source would let an effect change a race.
    static readonly Random Dice = new(1);

    public ParticleStyle style = new();

    /// <summary>How long one play lasts, in seconds, unless it loops.</summary>
    public float duration = 1;
    public bool looping;
    public bool playsOnEnable = true;

    readonly List<Particle> particles = [];
    float started;
    float owed;
    bool pendingStart;
    Vector3 lastPosition;

    public bool IsPlaying { get; private set; }

    /// <summary>The seconds that the emitter has run for; particles' births are on this clock.</summary>
    public float Clock { get; private set; }

    /// <summary>Oldest first. Some may have outlived their life.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public override Bounds Bounds
    {
        get
        {
            var flight = (style.speed + MathF.Abs(style.gravity) * style.life / 2) * style.life;
            var reach = style.area.Length() + flight + style.size * MathF.Max(1, style.growth);
            var here = Node.Position;
            var oldest = style.attached || particles.Count == 0 ? here : particles[0].Origin;
            return Bounds.Between(here, oldest).Grown(reach);
        }
    }

    public void Play(bool withChildren = true)
    {
        (IsPlaying, pendingStart) = (true, false);
        started = Clock;
        lastPosition = Node.Position;
        for (var i = 0; i < style.burst; i++)
            Emit(lastPosition);
        if (withChildren)
            ForChildren(static child => child.Play());
    }

    /// <summary>Stops emitting; the particles in the air live on.</summary>
    public void Stop(bool withChildren = true)
    {
        IsPlaying = false;
        if (withChildren)
            ForChildren(static child => child.Stop());
    }

    /// <summary>Starts or stops it, unless it is that way already.</summary>
    public void SetPlaying(bool playing)
    {
        if (playing && !IsPlaying)
            Play();
        else if (!playing && IsPlaying)
            Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        particles.Clear();
        pendingStart = playsOnEnable;
        IsPlaying = playsOnEnable;
    }

    protected override void OnLateUpdate()
    {
        // Not when enabled: a fresh copy of an effect is put in its place only afterwards.
        if (pendingStart && IsPlaying)
            Play(withChildren: false);
        pendingStart = false;

        if (!IsPlaying && particles.Count == 0)
            return;

        Clock += Time.Delta;
        var dead = 0;
        while (dead < particles.Count && Clock - particles[dead].Birth > particles[dead].Life)
            dead++;
        particles.RemoveRange(0, dead);

        IsPlaying &= looping || Clock - started < duration;
        if (IsPlaying)
            EmitAlongPath();
    }

    void EmitAlongPath()
    {
        var position = Node.Position;
        for (owed += style.rate * Time.Delta; owed >= 1; owed--)
            Emit(Vector3.Lerp(lastPosition, position, Dice.NextSingle()));
        lastPosition = position;
    }

    void Emit(Vector3 from)
    {
        var origin = style.area * new Vector3(Signed(), Signed(), Signed());
        var velocity = Heading() * Varied(style.speed);
        if (!style.attached)
        {
            origin = from + Vector3.Transform(origin, Node.Rotation);
            velocity = Vector3.Transform(velocity, Node.Rotation);
        }
        var spin = float.DegreesToRadians(style.spin) * Signed();
        var angle = style.spin == 0 ? 0 : Signed() * MathF.PI;
        var color = style.colors[Dice.Next(style.colors.Length)];
        particles.Add(
            new Particle(Clock, Varied(style.life), origin, velocity, Varied(style.size), angle, spin, color)
        );
    }

    /// <summary>An evenly drawn direction inside the style's cone.</summary>
    Vector3 Heading()
    {
        var axis = Vector3.Normalize(style.direction);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var along = float.Lerp(1, MathF.Cos(float.DegreesToRadians(style.spread)), Dice.NextSingle());
        var (sin, cos) = MathF.SinCos(Signed() * MathF.PI);
        return axis * along + (side * cos + Vector3.Cross(axis, side) * sin) * MathF.Sqrt(1 - along * along);
    }

    void ForChildren(Action<ParticleEmitter> act)
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<ParticleEmitter>() is { } child)
                act(child);
        }
    }

    float Varied(float value) => value * (1 + style.variety * Signed());

    static float Signed() => Dice.NextSingle() * 2 - 1;
}
