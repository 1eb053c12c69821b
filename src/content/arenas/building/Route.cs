namespace Vantor.Content;

/// <summary>
/// The middle line of a level by distance from the start, as Bézier segments of one length. It runs straight on
/// before the start and after the finish.
/// </summary>
public sealed class Route
{
    public const float LaneWidth = 2;
    public const float HalfWidth = SplineBase.Lanes * LaneWidth / 2;

    const float ForkSpread = 3.5f;
    const float FunnelLength = 10;
    const int StepsPerSegment = 20;

    readonly List<(Vector3 Point, Vector3 Ahead)> joints = [(Vector3.Zero, Vector3.Forward)];

    public Route(IEnumerable<Stretch> stretches, float segmentLength)
    {
        SegmentLength = segmentLength;
        float heading = 0;
        foreach (var stretch in stretches)
        {
            Sections.Add(new(stretch, Length, Length + stretch.Segments * segmentLength));
            Lay(stretch, heading);
            heading += stretch.ShapeAt(stretch.Segments).Turn;
        }
    }

    public float SegmentLength { get; }
    public List<RouteSection> Sections { get; } = [];
    public float Length => (joints.Count - 1) * SegmentLength;

    public Vector3 PointAt(float distance, float across = 0)
    {
        var centre = CentreAt(distance);
        return across == 0 ? centre : centre + RightOf(AheadAt(distance)) * across;
    }

    public Vector3 AheadAt(float distance, float reach = 0.25f) =>
        (CentreAt(distance + reach) - CentreAt(distance - reach)).Normalized;

    /// <summary>Faces along the road, without its slope.</summary>
    public Quaternion HeadingAt(float distance) => Quaternion.Look(AheadAt(distance) with { Y = 0 });

    /// <summary>Faces along the road, up or down its slope.</summary>
    public Quaternion SlopeAt(float distance) => Quaternion.Look(AheadAt(distance));

    /// <summary>How far each half of the road lies from the middle line; 0 except at a fork.</summary>
    public float SpreadAt(float distance) => ForkSpread * Depth(StretchKind.Fork, distance, SegmentLength * 1.5f);

    /// <summary>How far the road's outer edge is from the middle line.</summary>
    public float EdgeAt(float distance) =>
        HalfWidth + SpreadAt(distance) - LaneWidth * Depth(StretchKind.Narrows, distance, FunnelLength);

    public static Vector3 RightOf(Vector3 ahead) => V(ahead.Z, 0, -ahead.X).Normalized;

    /// <summary>0 outside stretches of a kind, easing to 1 over a distance from each of their ends.</summary>
    float Depth(StretchKind kind, float distance, float ease)
    {
        foreach (var (stretch, start, end) in Sections)
            if (stretch.Kind == kind && distance > start && distance < end)
                return Mathx.SmoothStep(0, 1, Math.Min(distance - start, end - distance) / ease);
        return 0;
    }

    Vector3 CentreAt(float distance)
    {
        if (distance <= 0)
            return joints[0].Point + joints[0].Ahead * distance;
        if (distance >= Length)
            return joints[^1].Point + joints[^1].Ahead * (distance - Length);

        int segment = Math.Min((int)(distance / SegmentLength), joints.Count - 2);
        var (from, to) = (joints[segment], joints[segment + 1]);
        float t = distance / SegmentLength - segment;
        return Vector3.Lerp(from.Point, to.Point, t * t * (3 - 2 * t))
            + SegmentLength * t * (1 - t) * (from.Ahead * (1 - t) - to.Ahead * t);
    }

    void Lay(Stretch stretch, float heading)
    {
        const float Step = 1f / StepsPerSegment;
        Vector3 Stride(float middle)
        {
            float turn = heading + stretch.ShapeAt(middle).Turn;
            float rise = stretch.ShapeAt(middle + Step / 2).Height - stretch.ShapeAt(middle - Step / 2).Height;
            return V(Mathx.Sin(turn), 0, Mathx.Cos(turn)) * SegmentLength * Step + Vector3.Up * rise;
        }

        var point = joints[^1].Point;
        for (int segment = 1; segment <= stretch.Segments; segment++)
        {
            for (int step = 0; step < StepsPerSegment; step++)
                point += Stride(segment - 1 + (step + 0.5f) * Step);
            var ahead = Stride(segment);
            joints.Add((point, (segment == stretch.Segments ? ahead with { Y = 0 } : ahead).Normalized));
        }
    }
}

/// <summary>A stretch, and the distances at which it starts and ends.</summary>
public sealed record RouteSection(Stretch Stretch, float Start, float End)
{
    public float Length => End - Start;
}
