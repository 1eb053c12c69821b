/*
 * Turns closed outlines into solids: a front face, its mirror image as the back, and a rim along
 * each loop. The public shapes only prepare outlines and end in the private Extrude, which settles
 * the direction of the loops, insets them for the faces and calls Rim to join front to back.
 * Pixels is the exception and groups painted boxes instead.
 */
namespace Vantor.Content;

// Outlines in x and y, given a depth along z. With no depth they are a single face toward -z.
public static partial class Shapes
{
    public static Shape Extrude(float depth, params (float X, float Y)[] outline) => Extrude(depth, 0, outline);

    /// <param name="round">How far its front and back edges are rounded off.</param>
    public static Shape Extrude(float depth, float round, params (float X, float Y)[] outline) =>
        Extrude(depth, round, [Outline.Points(outline)]);

    public static Shape Star(float radius, float depth, int points = 5, float inner = 0.5f) =>
        Extrude(
            depth,
            Math.Min(depth, radius) / 5,
            [
                .. Enumerable
                    .Range(0, 2 * points)
                    .Select(i =>
                    {
                        // Even points reach the full radius and odd ones the inner share, starting
                        // straight up; with 5 points they are 36 degrees apart.
                        var (sin, cos) = float.SinCosPi((float)i / points);
                        float reach = radius * (i % 2 == 0 ? 1 : inner);
                        return (sin * reach, cos * reach);
                    }),
            ]
        );

    /// <summary>
    /// Built at radius 1 and scaled up at the end, so the depth is divided by the radius first. The
    /// halves are smoothed apart to keep the tip and the notch sharp, and each drops its last point
    /// because the other half starts there.
    /// </summary>
    public static Shape Heart(float radius, float depth) =>
        Extrude(
                depth / radius,
                depth / radius / 5,
                Smooth([(0, -1), (0.75f, -0.25f), (1, 0.4f), (0.55f, 0.9f), (0, 0.5f)], 3)
                    .SkipLast(1)
                    .Concat(Smooth([(0, 0.5f), (-0.55f, 0.9f), (-1, 0.4f), (-0.75f, -0.25f), (0, -1)], 3).SkipLast(1))
                    .ToArray()
            )
            .Scale(radius);

    /// <summary>
    /// A picture drawn in characters, one cube each; characters that are not in the palette stay empty. Rows part at
    /// spaces or line breaks.
    /// </summary>
    public static Shape Pixels(float size, float depth, string rows, params (char Mark, Color Color)[] palette)
    {
        string[] lines = rows.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Each run of a mark becomes one box, and each row is centred by its own length. In "..##"
        // at size 1 the run starts at 2, so its middle lies at 2 + (2 - 4) / 2 = 1.
        return Group(
            from row in Enumerable.Range(0, lines.Length)
            from ink in palette
            from run in Runs(lines[row], ink.Mark)
            select Box(run.Length * size, size, depth)
                .Paint(ink.Color)
                .At(
                    (run.Start + (run.Length - lines[row].Length) / 2f) * size,
                    ((lines.Length - 1) / 2f - row) * size,
                    0
                )
        );
    }

    /// <summary>
    /// A run starts where the mark has no equal before it: "aabaa" gives (0, 2) and (3, 2) for 'a'.
    /// </summary>
    static IEnumerable<(int Start, int Length)> Runs(string line, char mark) =>
        Enumerable
            .Range(0, line.Length)
            .Where(i => line[i] == mark && (i == 0 || line[i - 1] != mark))
            .Select(start => (start, line.Skip(start).TakeWhile(c => c == mark).Count()));

    /// <param name="loops">Holes run the opposite way round to the outlines that hold them.</param>
    static Shape Extrude(float depth, float round, Vector2[][] loops)
    {
        // All loops are reversed together, so holes still run opposite to their outlines.
        if (loops.Sum(Outline.Area) < 0)
            loops = [.. loops.Select(loop => Enumerable.Reverse(loop).ToArray())];
        // Rim pairs each loop with its face by index, so an inset loop must keep its points in the
        // same order.
        Vector2[][] faces = [.. loops.Select(loop => Outline.Inset(loop, round))];
        var front = new Shape(triangles =>
        {
            static Corner Facing(Vector2 point) => new(new(point, 0), -Vector3.UnitZ);
            foreach (var piece in Outline.Fill(faces))
                triangles.Add(Facing(piece[0]), Facing(piece[1]), Facing(piece[2]), Facing(piece[3]));
        }).At(0, 0, -depth / 2);
        return depth <= 0
            ? front
            : Group([front, front.Scale(1, 1, -1), .. loops.Zip(faces, (loop, face) => Rim(loop, face, depth, round))]);
    }

    static Shape Rim(Vector2[] loop, Vector2[] face, float depth, float round) =>
        new(triangles =>
        {
            // Dropping the nulls that mark breaks leaves two points per edge, which is what the
            // index 2 * edge + end relies on.
            OutlinePoint[] ends = [.. Outline.Edges(loop, closed: true).OfType<OutlinePoint>()];
            for (int edge = 0; edge < loop.Length; edge++)
                triangles.AddGrid(
                    1,
                    3,
                    (end, row) =>
                    {
                        // The four rows run from front face to back face. Depth 1 and round 0.1
                        // put them at z = -0.5, -0.4, 0.4 and 0.5, and the normals turn from
                        // facing outward in z to facing sideways, which makes the bevel look
                        // round.
                        float side = row < 2 ? -1 : 1;
                        var point = ends[2 * edge + end];
                        return row is 0 or 3
                            ? new(new(face.Cycle(edge + end), side * depth / 2), V(0, 0, side))
                            : new(new(point.Position, side * (depth / 2 - round)), new(point.Normal, 0));
                    }
                );
        });
}
