/*
 * Makes the particle nodes that obstacles and pads carry. They differ in how they start: Emitter
 * makes one that waits to be played and returns the component, whose node the caller must still
 * attach, while Stream returns a node that loops. Pieces returns an inactive node that is set off
 * by activating it.
 */
namespace Vantor.Content;

/// <summary>The particles of things on the road.</summary>
public static class Bursts
{
    /// <summary>
    /// Longer than the 0.9 that a piece lives, so that the burst is not cut short.
    /// </summary>
    const float DebrisTime = 2;

    public static ParticleEmitter Emitter(string name, Vector3 position, ParticleStyle style, float duration = 1) =>
        new Node(name) { LocalPosition = position }.Add(
            new ParticleEmitter
            {
                style = style,
                duration = duration,
                playsOnEnable = false,
            }
        );

    public static Node Stream(string name, Vector3 position, ParticleStyle style) =>
        new Node(name) { LocalPosition = position }.With(new ParticleEmitter { style = style, looping = true });

    /// <summary>
    /// The centre and the vertical area are both half the height, so the sparkle grows with the
    /// obstacle: a height of 3.3 gives 1.65 for each.
    /// </summary>
    public static ParticleEmitter Dissolving(float height) =>
        Emitter(
            "Dissolving",
            V(0, height / 2, 0),
            new()
            {
                shape = ParticleShape.Sparkle,
                colors = [Color.Hex(0x8ffff0), Color.White],
                glow = 0.8f,
                burst = 26,
                life = 0.35f,
                size = 0.5f,
                area = V(0.7f, height / 2, 0.4f),
                speed = 4,
            }
        );

    /// <summary>A glow that gathers before a shot.</summary>
    public static ParticleEmitter Charging(Vector3 muzzle) =>
        Emitter(
            "Charging",
            muzzle,
            new()
            {
                shape = ParticleShape.Ring,
                colors = [Color.Hex(0xff5a3c), Color.Hex(0xffd23f)],
                glow = 0.5f,
                rate = 12,
                life = 0.3f,
                size = 2,
                growth = 0.1f,
                speed = 0,
                attached = true,
            },
            duration: 0.6f
        );

    /// <summary>What is left of a broken thing; it goes off when it is switched on. The pieces fly on ahead of the runner.</summary>
    public static Node Pieces(Color[] colors)
    {
        // Built inactive because its components act by themselves once the node is on: the emitter
        // bursts, and the other starts its delay of DebrisTime.
        var pieces = new Node("Pieces") { Active = false, LocalPosition = V(0, 0.9f, 0) };
        ParticleStyle style = new()
        {
            shape = ParticleShape.Confetti,
            colors = colors,
            burst = 30,
            life = 0.9f,
            size = 0.34f,
            area = V(0.7f, 0.6f, 0.3f),
            direction = V(0, 0.7f, -1),
            spread = 50,
            speed = 11,
            gravity = 22,
            spin = 600,
        };
        return pieces.With(
            new ParticleEmitter { style = style },
            new DestructableObject { onStart = true, delay = DebrisTime }
        );
    }
}
