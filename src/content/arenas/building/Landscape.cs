/*
 * Builds the ground of a level in chunks of one segment, and tells where a place beside the road
 * is in the world. Build runs past both ends of the route and makes the road and the land on
 * either side of each segment. LandOf shapes its surface with PointAt, the same method that places
 * props, so that they stand on the ground that is drawn.
 */
namespace Vantor.Content;

/// <summary>
/// The road and the land of a level. A place beside the road is a distance along it, a side (-1 left, 1 right) and a
/// gap out from the kerb.
/// </summary>
public sealed partial class Landscape(Route route, Paving paving, Ground ground)
{
    public const float KerbWidth = 0.45f;
    public const float KerbHeight = 0.16f;

    /// <summary>Beyond this gap the land follows the road's general course, so that it never folds inside a bend.</summary>
    const float NearGap = 14;
    const float CourseReach = 90;
    /// <summary>
    /// The bumps begin at half this distance beyond the bands, the rise at the whole of it.
    /// </summary>
    const float LevelGap = 8;
    const int SegmentsBefore = 3;
    const int SegmentsAfter = 4;

    public static readonly int[] Sides = [-1, 1];

    public Route Route => route;
    public float Start => -SegmentsBefore * route.SegmentLength;
    public float End => route.Length + SegmentsAfter * route.SegmentLength;

    public Scenery Build()
    {
        var scenery = new Scenery { castsShadow = false };
        for (int segment = -SegmentsBefore; segment * route.SegmentLength < End; segment++)
        {
            // The shape is moved back by this point and the mesh placed at it, so both must use
            // the same one.
            var middle = route.PointAt((segment + 0.5f) * route.SegmentLength);
            void Add(string name, Shape shape) =>
                scenery.Add(shape.At(-middle).ToMesh(name), middle, Quaternion.Identity);

            Add("Road", RoadOf(segment));
            foreach (int side in Sides)
                Add("Land", LandOf(segment, side));
        }
        return scenery;
    }

    public Vector3 PointAt(float distance, int side, float gap)
    {
        // A gap of 20 goes 14 out from the road as it runs here, then 6 out from its general
        // course.
        var point = route.PointAt(distance, side * (route.EdgeAt(distance) + KerbWidth + Math.Min(gap, NearGap)));
        if (gap > NearGap)
            point += Route.RightOf(route.AheadAt(distance, CourseReach)) * side * (gap - NearGap);
        return point + Vector3.Up * (BandHeightAt(gap) + LandHeightAt(point, gap - ground.BandsWidth));
    }

    /// <summary>
    /// Adds up the same rises as AddBands, so the two must change together. A band of no width is a
    /// wall: it is stepped over and its whole rise counted.
    /// </summary>
    float BandHeightAt(float gap)
    {
        float height = KerbHeight;
        foreach (var band in ground.Bands)
        {
            if (gap < band.Width)
                return height + band.Rise * Math.Max(0, gap) / Math.Max(band.Width, float.Epsilon);
            (gap, height) = (gap - band.Width, height + band.Rise);
        }
        return height;
    }

    float LandHeightAt(Vector3 point, float beyondBands)
    {
        if (beyondBands <= 0)
            return 0;
        // Grows from 0 at 4 units beyond the bands to 1 at 28, so that the land meets the last
        // band without a step.
        float wildness = Mathx.SmoothStep(0, 1, (beyondBands - LevelGap / 2) / (3 * LevelGap));
        return wildness * ground.Hills * BumpAt(point)
            + Mathx.SmoothStep(0, ground.Rise, (beyondBands - LevelGap) / ground.Reach);
    }

    float BumpAt(Vector3 point) => Noise.Rolling(point.X * ground.Bumps / 100, point.Z * ground.Bumps / 100);

    Shape LandOf(int segment, int side)
    {
        const int Columns = 10;
        const int Rows = 4;
        const float PatchesPerUnit = 0.11f;
        // Shares BumpAt with the height, so that tops lean toward High. The blend is 0 where the
        // two noises add up to 0.375, and 1 at 1.625.
        Color ColorAt(Vector3 point) =>
            Color.Blend(
                ground.Low,
                ground.High,
                (BumpAt(point) + Noise.Rolling(point.X * PatchesPerUnit, point.Z * PatchesPerUnit)) * 0.8f - 0.3f
            );

        // Columns crowd toward the road, where they are seen up close.
        Vector3 At(float u, float v) =>
            PointAt(
                (segment + v) * route.SegmentLength,
                side,
                ground.BandsWidth + ground.Reach * u * (0.25f + 0.75f * u)
            );
        var land = Surface(Columns, Rows, At).Paint(ColorAt).Matt().Glow(ground.Glow);
        // On the left the columns run the other way across, which would leave the faces looking
        // down.
        return side < 0 ? land.InsideOut() : land;
    }
}
