using System.Drawing;

namespace Vantor.Content;

/// <summary>Stands props in a landscape, and turns away those whose plot is already taken.</summary>
public sealed class Dresser(Landscape landscape, int seed)
{
    /// <summary>Plots are smaller than the props on them, so that crowns and eaves may overlap.</summary>
    const float PlotShare = 0.8f;

    /// <summary>Props lower than this lean with the road; taller ones stay upright and sink in on the uphill side.</summary>
    const float LeaningHeight = 3;

    readonly Random dice = new(seed);
    readonly Dictionary<int, List<RectangleF>> plots = new() { [-1] = [], [1] = [] };
    readonly List<(float From, float To)> spanned = [];
    readonly Scenery standing = new();
    readonly Scenery flat = landscape.Build();
    readonly Node moving = new("Moving scenery");
    Prop? lastPick;

    public int[] Sides { get; private set; } = Landscape.Sides;

    Route Route => landscape.Route;

    public Node Build() =>
        new Node("Scenery").With(new Node("Props").With(standing), new Node("Landscape").With(flat), moving);

    public float Between(float min, float max) => float.Lerp(min, max, dice.NextSingle());

    /// <summary>Any of the props, but seldom the same twice running.</summary>
    public Prop Pick(Prop[] props)
    {
        int index = dice.Next(props.Length);
        return lastPick = props[index] == lastPick ? props.Cycle(index + 1) : props[index];
    }

    public void KeepTo(int side, Action dress)
    {
        Sides = [side];
        dress();
        Sides = Landscape.Sides;
    }

    /// <param name="gap">From the kerb to the prop's nearest part.</param>
    /// <param name="yaw">0 faces the oncoming runners and 90 the road.</param>
    /// <param name="clearView">How much ground before the prop is kept free, so that it is seen from afar.</param>
    public void Beside(Prop prop, float distance, int side, float gap, float yaw, float scale = 1, float clearView = 0)
    {
        var turn = Quaternion.Euler(0, side * yaw, 0);
        var bounds = prop.Mesh.Bounds.Transformed(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateScale(scale));
        var size = bounds.Size * PlotShare;
        var plot = new RectangleF(
            distance + bounds.Center.Z - size.Z / 2 - clearView,
            gap + (bounds.Size.X - size.X) / 2,
            size.Z + clearView,
            size.X
        );
        if (plots[side].Exists(plot.IntersectsWith))
            return;

        plots[side].Add(plot);
        var position = landscape.PointAt(distance, side, gap + (side > 0 ? -bounds.Min.X : bounds.Max.X));
        bool leans = bounds.Size.Y < LeaningHeight;
        if (!leans)
            position.Y -= Math.Abs(Route.AheadAt(distance).Y) * size.Z / 2;
        Stand(prop, position, (leans ? Route.SlopeAt(distance) : Route.HeadingAt(distance)) * turn, scale);
    }

    public void Astride(Prop prop, float distance)
    {
        const float Clearance = 6;
        var bounds = prop.Mesh.Bounds;
        (float from, float to) = (distance + bounds.Min.Z, distance + bounds.Max.Z);
        if (
            Route.SpreadAt(from) + Route.SpreadAt(to) > 0
            || spanned.Exists(other => other.From < to && from < other.To)
        )
            return;

        spanned.Add((from - Clearance, to + Clearance));
        if (prop.Spans)
            foreach (int side in Landscape.Sides)
                plots[side].Add(new(from, 0, to - from, bounds.Size.X / 2 - Route.EdgeAt(distance)));
        Stand(prop, Route.PointAt(distance), Route.HeadingAt(distance));
    }

    /// <param name="offset">To the right of the middle line, and above it.</param>
    public void Floating(Prop prop, float distance, Vector3 offset) =>
        Stand(
            prop,
            Route.PointAt(distance, offset.X) + Vector3.Up * offset.Y,
            Route.HeadingAt(distance) * Quaternion.Euler(0, Math.Sign(offset.X) * Between(0, 40), 0)
        );

    public void OnIsland(Prop prop, float distance) =>
        Stand(prop, Route.PointAt(distance) + Vector3.Up * Landscape.KerbHeight, Route.SlopeAt(distance));

    public void OnRoad(Prop marking, float distance)
    {
        float spread = Route.SpreadAt(distance);
        float across = Between(spread + Route.LaneWidth / 2, Route.EdgeAt(distance) - Route.LaneWidth / 2);
        Mark(marking, distance, Landscape.Sides[dice.Next(2)] * across);
    }

    public void AcrossRoad(Prop marking, float distance)
    {
        // Midway between two rows, where it is not taken for an obstacle.
        distance = MathF.Round(distance / Route.SegmentLength) * Route.SegmentLength;
        if (distance > 0 && distance < Route.Length && Route.EdgeAt(distance) == Route.HalfWidth)
            Mark(marking, distance);
    }

    public void Mark(Prop marking, float distance, float across = 0) =>
        flat.Add(marking.Mesh, Route.PointAt(distance, across), Route.SlopeAt(distance));

    void Stand(Prop prop, Vector3 position, Quaternion rotation, float scale = 1)
    {
        standing.Add(prop.Mesh, position, rotation, scale);
        if (prop.Moving?.Invoke() is { } parts)
            moving.With(
                new Node(prop.Mesh.Name)
                {
                    LocalPosition = position,
                    LocalRotation = rotation,
                    LocalScale = new(scale),
                }.With(parts)
            );
    }
}
