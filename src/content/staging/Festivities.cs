/*
 * Supplies the party pieces that the finish line, podium and saucer share: a palette, a confetti
 * style, a balloon bunch and switched-off effect nodes. Callers vary Confetti through copies and
 * bake Balloons into their own meshes.
 */
namespace Vantor.Content;

/// <summary>Confetti and balloons.</summary>
public static class Festivities
{
    /// <summary>
    /// Must stay above Confetti, whose initializer would otherwise read null.
    /// </summary>
    public static readonly Color[] Colors = ItemEffects.Party;

    public static readonly ParticleStyle Confetti = new()
    {
        shape = ParticleShape.Confetti,
        colors = Colors,
        rate = 45,
        life = 3,
        size = 0.17f,
        speed = 1,
        gravity = 3.5f,
        drag = 1.3f,
        spin = 500,
    };

    /// <summary>Balloons on strings that meet at the origin.</summary>
    public static Shape Balloons(int count, float length) =>
        Repeat(
            count,
            i =>
            {
                // The tilt shrinks as strings lengthen, so the bunch stays about equally wide. At
                // length 2 the first string is 2.35, odd ones 1.65 and later even ones 2.
                Vector3 knot =
                    Quaternion.Euler(i == 0 ? 0 : 24 * 2 / length, 137 * i, 0)
                    * Vector3.Up
                    * (length + 0.35f * (i == 0 ? 1 : -(i % 2)));
                // Raised by 0.48 to put its foot at the origin, the point it turns about before
                // moving to the knot.
                Shape balloon = new Egg(V(0.4f, 0.48f, 0.4f), V(0, 0.48f, 0), Taper: -0.16f)
                    .Whole(Colors.Cycle(i))
                    .Gloss();
                return Rod(Vector3.Zero, knot, 0.012f, sides: 3) + balloon.Toward(knot).At(knot).Detail(0.4f);
            }
        );

    /// <summary>An effect that starts when its node is switched on.</summary>
    /// <param name="seconds">None goes on for ever.</param>
    public static Node Waiting(string name, Vector3 position, ParticleStyle style, float? seconds = null) =>
        new Node(name) { Active = false, LocalPosition = position }.With(
            new ParticleEmitter
            {
                style = style,
                duration = seconds ?? 1,
                looping = seconds is null,
            }
        );
}
