/*
 * Turns a level's stretches into linked splines and puts on them what the marks in their rows call
 * for. BuildTrack lays one spline per section, or two for a fork, and links each section to the
 * one before. Lay makes the curve, then has TrackObjects create the objects and LinkTeleporters
 * pair the pads among them. The first spline's node holds the others, so it stands for the whole
 * track.
 */
namespace Vantor.Content;

public sealed partial record Level
{
    const string EmptyMarks = "._";

    /// <summary>The splines, linked from start to finish, each with what stands on it.</summary>
    Node BuildTrack(Route route)
    {
        List<Spline> all = [];
        Spline[] previous = [];
        foreach (var (index, section) in route.Sections.Index())
        {
            // Splines are numbered in the order of their names, and these sort after the main one.
            string name = index == 0 ? SplineBase.MainName : $"Spline Stage {index + 1}";
            Spline[] current = section.Stretch.Kind switch
            {
                StretchKind.Fork =>
                [
                    Lay($"{name} Left", route, section, 0, 1),
                    Lay($"{name} Right", route, section, 2, 3),
                ],
                StretchKind.Narrows => [Lay(name, route, section, 1, 2)],
                _ => [Lay(name, route, section, 0, 3)],
            };
            Link(previous, current);
            all.AddRange(previous = current);
        }
        return all[0].Node.With(all.Skip(1).Select(spline => spline.Node));
    }

    /// <summary>
    /// Into a single spline, each one before it points forward, as when a fork's halves meet. Into
    /// a fork, the halves point back to the last control point of the spline they leave.
    /// </summary>
    static void Link(Spline[] before, Spline[] after)
    {
        foreach (var from in before)
        foreach (var to in after)
        {
            if (after.Length == 1)
                from.m_nextSpline = to;
            else
                (to.m_prevSpline, to.m_prevControlPointIndex) = (from, from.ControlPointCount - 1);
        }
    }

    Spline Lay(string name, Route route, RouteSection section, int laneLeft, int laneRight)
    {
        const float Nudge = 0.25f;
        // Matters only where the road is parted: a half's spline then runs along the island's
        // edge, not down the middle of its lanes.
        int side = laneLeft == 0 ? -1 : 1;
        Vector3 PointAt(float distance) => route.PointAt(distance, side * route.SpreadAt(distance));
        // Each joint gives a handle, a point and a handle, as cubic Bézier curves need. The handle
        // is a third of a segment long: with a length of 24, the 0.5 between the two samples times
        // 16 is 8. The outermost handles are cut off below, so 4 segments keep 13 points.
        Vector3[] points =
        [
            .. from joint in Enumerable.Range(0, section.Stretch.Segments + 1)
            let distance = section.Start + joint * route.SegmentLength
            let handle = (PointAt(distance + Nudge) - PointAt(distance - Nudge)) * (route.SegmentLength / 6 / Nudge)
            from offset in new[] { -handle, Vector3.Zero, handle }
            select PointAt(distance) + offset,
        ];

        var spline = new Node(name).Add(
            new Spline
            {
                m_points = points[1..^1],
                laneWidth = Route.LaneWidth,
                laneLeft = laneLeft,
                laneRight = laneRight,
                laneCount = laneRight - laneLeft + 1,
            }
        );
        spline.obstacleManager = new Node("Obstacles").Add(new ObstacleManager { spline = spline });
        // Made into an array at once, since running the query again would create other objects
        // than those linked and added here.
        Node[] objects = [.. TrackObjects(spline, section.Stretch)];
        LinkTeleporters(objects);
        spline.Node.With(spline.obstacleManager.Node.With(objects));
        return spline;
    }

    /// <summary>
    /// Lanes index straight into a row, so rows keep marks for the full road even where it narrows,
    /// and the outer ones are passed over there. The level's Extras come before the arena's legend
    /// and the common one; a mark in none of them throws. Row 0 of 10 segments lands at 0.05, the
    /// middle of its segment.
    /// </summary>
    IEnumerable<Node> TrackObjects(Spline spline, Stretch stretch) =>
        from row in stretch.AllRows.Index()
        from lane in Enumerable.Range(spline.laneLeft, spline.laneCount)
        let mark = row.Item[lane]
        where !EmptyMarks.Contains(mark)
        let make = Extras.GetValueOrDefault(mark) ?? Arena.Legend.GetValueOrDefault(mark) ?? Legend.Everywhere[mark]
        select Placed(make(), spline, (row.Index + 0.5f) / stretch.Segments, lane);

    /// <summary>Each pad that sends runners sends them to the next pad down its lane that only receives them.</summary>
    static void LinkTeleporters(Node[] objects)
    {
        var pads = (
            from item in objects
            let pad = item.Get<CustomTeleporter>()
            where pad is not null
            let place = item.Require<SplineFollow>()
            orderby place.main_T
            select (Pad: pad, Place: place, Sends: pad.instantTeleport || pad.delayedTeleport)
        ).ToArray();
        // The pads are sorted by distance, so the first match is the nearest ahead. Senders at
        // 0.15 and 0.35 share a receiver at 0.55 in their lane; with none ahead, the list is
        // empty.
        foreach (var (pad, place, _) in pads.Where(entry => entry.Sends))
            pad.destinationPad =
            [
                .. pads.Where(exit => !exit.Sends && exit.Place.lane == place.lane && exit.Place.main_T > place.main_T)
                    .Take(1)
                    .Select(exit => exit.Pad),
            ];
    }

    static Node Placed(Node item, Spline spline, float t, int lane)
    {
        // A follower the item already has is kept, and its yOffset sets the height below.
        var follower = item.GetOrAdd<SplineFollow>();
        (follower.spline, follower.main_T, follower.lane) = (spline, t, lane);
        item.LocalPosition = spline.GetLanePoint(t, lane, follower.yOffset);
        // Looks back along the spline, so that the item faces the oncoming runners.
        item.LocalRotation = Quaternion.Look(-spline.GetDirection(t));
        return item;
    }
}
