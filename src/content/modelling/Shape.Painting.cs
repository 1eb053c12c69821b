namespace Vantor.Content;

public sealed partial class Shape
{
    /// <summary>What full shade multiplies a colour by: darker, and toward violet.</summary>
    static readonly Color ShadeTint = new(0.42f, 0.36f, 0.58f);

    public Shape Paint(Color color) => Each((ref corner) => corner.Color = color);

    /// <summary>Colours each point by where it is.</summary>
    public Shape Paint(Func<Vector3, Color> colorAt) => Each((ref corner) => corner.Color = colorAt(corner.Position));

    /// <summary>Colours each triangle evenly, by where its middle is.</summary>
    public Shape PaintFaces(Func<Vector3, Color?> colorAt) =>
        Then((triangles, start) => PaintFaces(triangles.From(start), colorAt));

    public Shape Gradient(Color bottom, Color top) => Gradient(Vector3.UnitY, bottom, top);

    public Shape Gradient(Vector3 axis, Color from, Color to) =>
        EachAlong(axis, (corner, share) => corner with { Color = Color.Blend(from, to, share) });

    /// <summary>Crisp bands across an axis, the first starting at the origin.</summary>
    public Shape Stripes(Vector3 axis, float width, params Color[] colors)
    {
        axis = axis.Normalized;
        int BandAt(float distance) => (int)MathF.Floor(distance / width);
        return Then(
                (triangles, start) =>
                {
                    var (min, max) = triangles.Extent(start, axis);
                    for (int band = BandAt(min) + 1; band <= BandAt(max); band++)
                        triangles.Slice(start, axis, band * width);
                }
            )
            .PaintFaces(middle => colors.Cycle(BandAt(Vector3.Dot(middle, axis))));
    }

    /// <summary>Alternating wedges about the upright axis, like a parasol; give the shape as many sides.</summary>
    public Shape Wedges(int count, params Color[] colors) =>
        PaintFaces(middle => colors.Cycle((int)MathF.Floor(MathF.Atan2(middle.X, middle.Z) / MathF.Tau * count)));

    /// <summary>Paints, with a crisp edge, what lies further than <paramref name="distance"/> along the axis.</summary>
    public Shape PaintBeyond(Vector3 axis, float distance, Color color)
    {
        axis = axis.Normalized;
        return Then((triangles, start) => triangles.Slice(start, axis, distance))
            .PaintFaces(middle => Vector3.Dot(middle, axis) > distance ? color : null);
    }

    /// <summary>Darkens the colours toward the bottom of the shape, which seats it on the ground.</summary>
    public Shape Shaded(float strength = 0.45f) =>
        EachAlong(
            Vector3.UnitY,
            (corner, height) =>
                corner with
                {
                    Color =
                        corner.Color * Color.Blend(Color.White, ShadeTint, strength * (1 - height) * (1 - corner.Glow)),
                }
        );

    public Shape Tint(Color tint) => Each((ref corner) => corner.Color *= tint);

    /// <summary>Makes the shape give its own light: at 1 no shade falls on it.</summary>
    public Shape Glow(float amount = 1) => Each((ref corner) => corner.Glow = amount);

    /// <summary>From 0 for grass and cloth to 1 for a hard highlight and a rim light. Shapes start at 0.6.</summary>
    public Shape Gloss(float amount = 1) => Each((ref corner) => corner.Gloss = amount);

    public Shape Matt() => Gloss(0);

    static void PaintFaces(Span<Corner> corners, Func<Vector3, Color?> colorAt)
    {
        for (; !corners.IsEmpty; corners = corners[3..])
            if (colorAt((corners[0].Position + corners[1].Position + corners[2].Position) / 3) is { } color)
                corners[0].Color = corners[1].Color = corners[2].Color = color;
    }
}
