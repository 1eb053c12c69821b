/*
 * Works on flat outlines given as arrays of points: it finds edge normals, moves edges inwards,
 * drops needless points and fills the inside. Normals come from NormalOf and lie to the right of
 * each edge, which is outward for an anticlockwise loop. Loops are closed implicitly, with Cycle
 * wrapping the index from the last point to the first.
 */
namespace Vantor.Content;

readonly record struct OutlinePoint(Vector2 Position, Vector2 Normal);

/// <summary>Flat outlines: their outward normals, and the triangles that fill them.</summary>
static class Outline
{
    /// <summary>Edges that meet at more than about 50 degrees make a crease.</summary>
    const float CreaseCosine = 0.64f;

    public static Vector2[] Points(IEnumerable<(float X, float Y)> points) =>
        [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>Positive for an outline that runs anticlockwise.</summary>
    public static float Area(Vector2[] loop) =>
        loop.Select((point, i) => Vector2.Cross(point, loop.Cycle(i + 1))).Sum() / 2;

    /// <summary>Each edge as its two ends, with normals to its right, and then a null.</summary>
    public static IEnumerable<OutlinePoint?> Edges(Vector2[] points, bool closed)
    {
        // An open outline of 5 points has 4 edges, a closed one has 5.
        int edges = closed ? points.Length : points.Length - 1;
        Vector2 Blended(int edge, int neighbour)
        {
            var own = NormalOf(points, edge);
            // The two ends of an open outline have no neighbour, so they keep the normal of their
            // own edge.
            var other = closed || (neighbour >= 0 && neighbour < edges) ? NormalOf(points, neighbour) : own;
            // A bend of 30 degrees has a cosine of 0.87 and gets a shared, smooth normal. A square
            // corner has 0 and keeps two separate ones.
            return Vector2.Dot(own, other) > CreaseCosine ? Vector2.Normalize(own + other) : own;
        }

        for (int edge = 0; edge < edges; edge++)
        {
            yield return new(points[edge], Blended(edge, edge - 1));
            yield return new(points.Cycle(edge + 1), Blended(edge, edge + 1));
            yield return null;
        }
    }

    /// <summary>The loop with every edge moved to its left.</summary>
    public static Vector2[] Inset(Vector2[] loop, float distance) =>
        [
            .. loop.Select(
                (point, i) =>
                {
                    var (before, after) = (NormalOf(loop, i - 1), NormalOf(loop, i));
                    // Dividing by 1 plus the dot product keeps the edges the full distance away:
                    // at a square corner the point moves by the distance along both axes. The
                    // floor of 0.5 limits the shift at sharp points.
                    return point - (before + after) * distance / Math.Max(0.5f, 1 + Vector2.Dot(before, after));
                }
            ),
        ];

    /// <summary>Keeps only the points that stray further than the tolerance from the line through their neighbours.</summary>
    public static Vector2[] Simplified(Vector2[] loop, float tolerance)
    {
        // Splits at the point furthest from the chord until none strays too far. Only the first
        // point is returned, because the next stretch begins with the last one.
        IEnumerable<Vector2> Between(int first, int last)
        {
            var chord = Vector2.Normalize(loop.Cycle(last) - loop[first]);
            float Stray(int i) => Math.Abs(Vector2.Cross(chord, loop[i] - loop[first]));
            int furthest = Enumerable.Range(first, last - first).MaxBy(Stray);
            return Stray(furthest) > tolerance
                ? Between(first, furthest).Concat(Between(furthest, last))
                : [loop[first]];
        }

        // A whole loop starts and ends at the same point and has no chord, so it is cut into
        // halves. Points 0 and Length / 2 are therefore kept.
        return loop.Length < 4 ? loop : [.. Between(0, loop.Length / 2), .. Between(loop.Length / 2, loop.Length)];
    }

    /// <summary>Covers the inside of the loops, holes left open, with level-sided four-cornered pieces.</summary>
    public static IEnumerable<Vector2[]> Fill(Vector2[][] loops)
    {
        // Level edges are dropped because they bound no band and would make Crossing divide by
        // zero.
        var edges = loops
            .SelectMany(loop => loop.Select((point, i) => (A: point, B: loop.Cycle(i + 1))))
            .Where(edge => edge.A.Y != edge.B.Y)
            .ToArray();
        Vector2 Crossing(int edge, float y)
        {
            var (a, b) = edges[edge];
            return new(float.Lerp(a.X, b.X, (y - a.Y) / (b.Y - a.Y)), y);
        }

        // With a level at each point's height, no edge begins or ends inside a band.
        float[] levels = [.. loops.SelectMany(loop => loop).Select(point => point.Y).Distinct().Order()];
        var pieces = new List<(int Left, int Right, float Bottom, float Top)>();
        foreach (var (bottom, top) in levels.Zip(levels.Skip(1)))
        {
            // Edges may meet at a level, so their order from left to right is taken halfway up the
            // band.
            float middle = (bottom + top) / 2;
            var crossed = Enumerable
                .Range(0, edges.Length)
                .Where(edge => edges[edge].A.Y <= bottom != edges[edge].B.Y <= bottom)
                .OrderBy(edge => Crossing(edge, middle).X);
            // Closed loops cross a band an even number of times. With a hole the order is outer,
            // hole, hole, outer, so the pairs cover both sides and leave the middle open. The
            // loops' direction does not matter, but they must not cross each other.
            foreach (int[] pair in crossed.Chunk(2))
            {
                // A piece between the same two edges grows upwards instead of starting anew. Exact
                // comparison works because both heights come from the same array.
                int below = pieces.FindLastIndex(p => p.Left == pair[0] && p.Right == pair[1] && p.Top == bottom);
                if (below >= 0)
                    pieces[below] = pieces[below] with { Top = top };
                else
                    pieces.Add((pair[0], pair[1], bottom, top));
            }
        }
        return pieces.Select(p =>
            new[]
            {
                Crossing(p.Left, p.Bottom),
                Crossing(p.Right, p.Bottom),
                Crossing(p.Right, p.Top),
                Crossing(p.Left, p.Top),
            }
        );
    }

    /// <summary>
    /// An edge running along +X gives (0, -1). Two equal points give zero, which avoids normalizing
    /// a vector without length.
    /// </summary>
    static Vector2 NormalOf(Vector2[] points, int edge)
    {
        var along = points.Cycle(edge + 1) - points.Cycle(edge);
        return along == Vector2.Zero ? along : Vector2.Normalize(new(along.Y, -along.X));
    }
}
