/*
 * Models six emote faces from simple shapes and derives two things from each: an animated bubble
 * template and a flat picture. The three arrays share one order, so an index means the same emote
 * in all of them. Static fields are set from top to bottom, so the colour and material must stay
 * above Models, and Models above the arrays made from it.
 */
namespace Vantor.Content;

/// <summary>The faces that runners pull at each other. Each looks toward -z; computer runners use the first three.</summary>
public static class EmoteFaces
{
    const float Radius = 1.8f;
    const float Depth = 0.9f;

    static readonly Color Ink = 0x2b1650;
    static readonly Material Outlined = new() { outlined = true, glow = 0.55f };

    /// <summary>
    /// A face's place here is its emote number. Moving one changes what an index stands for.
    /// </summary>
    static readonly Node[] Models =
    [
        Face("Happy", 0xffd23c, Eyes() + Grin()),
        Face("Cheeky", 0xffd23c, Wink() + Smile(0.25f) + Blob(0.25f, -1.05f, 0.36f, 0.45f, 0xff5d8a)),
        Face("Cross", 0xff6244, Eyes() + Stroke((0.25f, 0.62f), (0.65f, 0.85f), (1, 1.02f)).Mirrored() + Smile(-0.3f)),
        Face(
            "Weepy",
            0x8fd4ff,
            ShutEyes() + Blob(0.85f, -0.35f, 0.22f, 0.5f, 0x2f7dff).Mirrored() + Blob(0, -0.8f, 0.42f, 0.5f, Ink)
        ),
        Face("Smitten", 0xffc0d8, Heart(0.55f, 0.3f).Paint(0xff2d55).At(OnFace(0.68f, 0.35f)).Mirrored() + Grin()),
        Face("Cool", 0x9be84a, Shades() + Stroke((-0.5f, -0.85f), (0.2f, -0.9f), (0.75f, -0.55f))),
    ];

    public static readonly Node[] Templates = [.. Models.Select(Bubble)];

    public static readonly Sprite[] Pictures =
    [
        .. Models.Select(model =>
            new Portrait
            {
                Name = $"Emote {model.Name}",
                model = model,
                viewAngles = Vector3.Zero,
            }.ToSprite()
        ),
    ];

    /// <summary>
    /// The head is a flattened ball, and features must be placed on its front by OnFace.
    /// </summary>
    static Node Face(string name, Color skin, Shape features) =>
        (Ellipsoid(Radius, Radius, Depth).Gradient(skin.Darker(0.12f), skin.Lighter(0.15f)) + features).ToNode(
            name,
            Outlined
        );

    static Node Bubble(Node model)
    {
        // The bubble takes a copy because Pictures needs the model too. The clip finds the copy by
        // the name Face, so the two must agree.
        Node face = model.CopyOutsideScene();
        face.Name = "Face";
        Clip pop = Clips
            .Once("Pop", EmoteBubble.Seconds)
            .Scale("Face", (0, 0), (0.08f, 1.25f), (0.14f, 1), (0.88f, 1), (0.93f, 1.15f), (1, 0))
            .Sway("Face", V(0, 0, 10), times: 4);
        return new Node($"Emote {model.Name}")
            .With(face)
            .With(new EmoteBubble { sound = Sfx.Emote }, Machine.Playing(pop));
    }

    /// <summary>
    /// Solves the head's ellipsoid for its front surface. The centre gives z = -0.9, and (0.68,
    /// 0.35) gives about -0.81. Max keeps points beyond the rim at z = 0 instead of the root of a
    /// negative number.
    /// </summary>
    static Vector3 OnFace(float x, float y) =>
        V(x, y, -Depth * MathF.Sqrt(MathF.Max(1 - (x * x + y * y) / (Radius * Radius), 0)));

    /// <summary>
    /// The centre sits on the surface, so the back half sinks into the head and the front half
    /// stands out.
    /// </summary>
    static Shape Blob(float x, float y, float width, float height, Color color) =>
        Ellipsoid(width, height, 0.2f).Paint(color).At(OnFace(x, y));

    static Shape Stroke(params (float X, float Y)[] points) =>
        Tube(0.12f, [.. points.Select(point => OnFace(point.X, point.Y))]).Paint(Ink);

    /// <summary>
    /// One eye, on the positive x side. Eyes mirrors it, while Wink draws a closed lid on the other
    /// side.
    /// </summary>
    static Shape Eye() => Blob(0.6f, 0.3f, 0.22f, 0.36f, Ink);

    static Shape Eyes() => Eye().Mirrored();

    static Shape Wink() => Eye() + Stroke((-0.95f, 0.25f), (-0.62f, 0.45f), (-0.3f, 0.25f));

    static Shape ShutEyes() => Stroke((0.3f, 0.5f), (0.7f, 0.3f), (1.1f, 0.3f)).Mirrored();

    static Shape Shades() =>
        Box(1.1f, 0.75f, 0.3f, round: 0.15f).Paint(Ink).At(OnFace(0.65f, 0.35f)).Mirrored()
        + Stroke((-1.5f, 0.6f), (0, 0.6f), (1.5f, 0.6f));

    /// <summary>
    /// Half the bend lifts the ends and half lowers the middle. With 0.25 the ends are at -0.525
    /// and the middle at -0.775; a negative bend makes a frown.
    /// </summary>
    static Shape Smile(float bend) =>
        Stroke((-0.8f, -0.65f + bend / 2), (0, -0.65f - bend / 2), (0.8f, -0.65f + bend / 2));

    /// <summary>
    /// The half-turn puts the dome's flat side on top, like an open mouth. The tongue is moved a
    /// further 0.12 toward the viewer so that the mouth does not cover it.
    /// </summary>
    static Shape Grin() =>
        Dome(0.85f).Scale(1, 0.95f, 0.3f).Turn(z: 180).Paint(Ink).At(OnFace(0, -0.35f))
        + Blob(0, -0.85f, 0.4f, 0.22f, 0xff5d8a).At(0, 0, -0.12f);
}
