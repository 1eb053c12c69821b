/*
 * Builds the mesh of one segment of road with its kerbs, painted lines, fork island and bands.
 * RoadOf goes along the segment in short rows and treats each as two mirrored halves. StripAt
 * measures a half at both ends of the row; the lane, kerb and band methods then give Strip.Add an
 * inner and an outer edge in flat coordinates, from which it makes a quad. Widening, narrowing and
 * parting come from the measured Spread and Edge.
 */
namespace Vantor.Content;

public sealed partial class Landscape
{
    /// <summary>
    /// Must stay a multiple of TileRowsPerBand; 8 / 2 gives the 4 rows that LandOf has per segment.
    /// </summary>
    const int TileRowsPerSegment = 8;

    /// <summary>Bands are laid in the land's coarser steps, so that their edges meet it.</summary>
    const int TileRowsPerBand = 2;
    const float LineWidth = 0.12f;
    const float PaintHeight = 0.015f;

    Shape RoadOf(int segment) =>
        new(triangles =>
        {
            // Rows count on from segment to segment, and below zero before the start, so that
            // colours and dashes run on across the seams. Segment 2 has rows 16 to 23.
            for (int row = segment * TileRowsPerSegment; row < (segment + 1) * TileRowsPerSegment; row++)
                foreach (int side in Sides)
                {
                    var strip = StripAt(triangles, row, 1, side);
                    AddLanes(strip, row);
                    AddKerbs(strip, row);
                    if (row % TileRowsPerBand == 0)
                        AddBands(StripAt(triangles, row, TileRowsPerBand, side), row / TileRowsPerBand);
                }
        });

    Strip StripAt(Triangles triangles, int row, int rows, int side)
    {
        CrossSection SectionAt(int boundary)
        {
            // Worked out from a whole number, so that a row's far end and the next row's near end
            // are the very same points.
            float distance = boundary * route.SegmentLength / TileRowsPerSegment;
            var ahead = route.AheadAt(distance);
            return new(
                route.PointAt(distance),
                ahead,
                Route.RightOf(ahead) * side,
                route.SpreadAt(distance),
                route.EdgeAt(distance)
            );
        }
        return new(triangles, side, SectionAt(row), SectionAt(row + rows));
    }

    void AddLanes(Strip strip, int row)
    {
        int tiles = SplineBase.Lanes / 2 * paving.TilesPerLane;
        float width = Route.HalfWidth / tiles;
        for (int tile = 0; tile < tiles; tile++)
        {
            // Tiles are laid outward, but columns count from left to right: with 4 tiles a side,
            // the left half takes 3 down to 0 and the right half 4 to 7.
            int column = strip.Side < 0 ? tiles - 1 - tile : tiles + tile;
            strip.Add(at => at.OnRoad(tile * width), at => at.OnRoad((tile + 1) * width), paving.Tile(column, row));
        }

        // At half the paint's height, so that lines crossing a joint stay on top; done before the
        // dash check, so that odd rows have joints too.
        if (paving.Joints is { } joints)
            strip
                .Shortened(LineWidth)
                .Add(
                    at => at.OnRoad(0, PaintHeight / 2),
                    at => at.OnRoad(Route.HalfWidth, PaintHeight / 2),
                    joints,
                    paving.Glow
                );
        if (paving.Dashed && row % 2 != 0)
            return;
        void AddLine(float across) =>
            strip.Add(
                at => at.OnRoad(across - LineWidth / 2, PaintHeight),
                at => at.OnRoad(across + LineWidth / 2, PaintHeight),
                paving.Line,
                paving.Glow
            );
        // Each half paints 0.06 of the middle line's 0.12, as OnRoad clamps away what lies past
        // the middle.
        if (strip.Near.Spread == 0)
            AddLine(0);
        if (strip.Near.Edge > Route.LaneWidth + LineWidth)
            AddLine(Route.LaneWidth);
    }

    void AddKerbs(Strip strip, int row)
    {
        const float Chamfer = 0.12f;
        var color = paving.Kerb.Cycle(row);
        strip.Add(
            at => new(at.Edge - PaintHeight, -PaintHeight),
            at => new(at.Edge + Chamfer, KerbHeight),
            color,
            paving.Glow
        );
        strip.Add(
            at => new(at.Edge + Chamfer, KerbHeight),
            at => new(at.Edge + KerbWidth, KerbHeight),
            color,
            paving.Glow
        );

        // The island grows out of the road as the two halves part.
        static Vector2 OnIsland(CrossSection at, float inset) =>
            new(Math.Max(0, at.Spread - inset), inset == 0 ? 0 : Math.Min(at.Spread, KerbHeight));
        // Where Spread is 0, these three strips shrink to nothing on the middle line. At 0.1 the
        // island's top is 0.1 high, and from 0.16 it has its full KerbHeight.
        strip.Add(at => OnIsland(at, Chamfer), at => OnIsland(at, 0), color, paving.Glow);
        strip.Add(at => OnIsland(at, KerbWidth), at => OnIsland(at, Chamfer), color, paving.Glow);
        strip.Add(at => OnIsland(at, at.Spread), at => OnIsland(at, KerbWidth), ground.Island, ground.Glow);
    }

    void AddBands(Strip strip, int row)
    {
        // The first band starts under the kerb, which bends in finer steps than it does.
        var from = new Vector2(KerbWidth / 2, KerbHeight - PaintHeight);
        var to = new Vector2(KerbWidth, KerbHeight);
        foreach (var band in ground.Bands)
        {
            to += new Vector2(band.Width, band.Rise);
            // These lambdas read from and to when called, which works because Strip.Add calls them
            // at once, before the next band moves both on.
            strip.Add(
                at => from + new Vector2(at.Edge, 0),
                at => to + new Vector2(at.Edge, 0),
                band.Colors.Cycle(row),
                band.Glow
            );
            from = to;
        }
    }

    /// <summary>One half of the road at a distance. Its flat points are outward from the middle line, and up.</summary>
    readonly record struct CrossSection(Vector3 Middle, Vector3 Ahead, Vector3 Outward, float Spread, float Edge)
    {
        /// <summary>
        /// Held between the half's two edges, so that tiles past the edge of a narrowed road shrink
        /// to no width.
        /// </summary>
        public Vector2 OnRoad(float across, float height = 0) => new(Math.Clamp(Spread + across, Spread, Edge), height);

        public Vector3 ToWorld(Vector2 point) => Middle + Outward * point.X + Vector3.Up * point.Y;
    }

    /// <summary>One half of the road between two cross sections.</summary>
    readonly record struct Strip(Triangles Triangles, int Side, CrossSection Near, CrossSection Far)
    {
        public Strip Shortened(float length) =>
            this with
            {
                Far = Near with { Middle = Near.Middle + Near.Ahead * length },
            };

        public void Add(
            Func<CrossSection, Vector2> inner,
            Func<CrossSection, Vector2> outer,
            Color color,
            float glow = 0
        )
        {
            var (a, b) = (Near.ToWorld(inner(Near)), Near.ToWorld(outer(Near)));
            var (d, c) = (Far.ToWorld(inner(Far)), Far.ToWorld(outer(Far)));
            // Side makes this run from left to right on both halves; otherwise the normals of the
            // left half would point down.
            var across = (b - a + c - d) * Side;
            var (near, far) = (
                Vector3.Cross(Near.Ahead, across).Normalized,
                Vector3.Cross(Far.Ahead, across).Normalized
            );
            Corner At(Vector3 point, Vector3 normal) => new(point, normal, color, glow, Gloss: 0);
            Triangles.Add(At(a, near), At(b, near), At(c, far), At(d, far));
        }
    }
}
