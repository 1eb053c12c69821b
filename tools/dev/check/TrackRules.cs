namespace Vantor.Dev;

/// <summary>Every level's road: how its splines link, how long it runs, and what stands on it.</summary>
static partial class TrackRules
{
    const float ShortestLevel = 700;
    const float LongestLevel = 1000;
    const float ShortestTutorial = 300;
    const float LongestTutorial = 400;
    const float ShortestSpline = 100;
    const float LongestSpline = 300;

    /// <summary>Obstacle rows are this far apart at least, and so is every segment long at most.</summary>
    const float RowSpacing = 15;
    const float LongestSegment = 25;

    /// <summary>How far a segment may differ from the level's usual one, as a share of it.</summary>
    const float SegmentLeeway = 0.2f;

    const float HighestJumpable = 1.2f;

    /// <summary>Anything higher than a jump is a wall to dodge, so it must stand clearly taller than a jump.</summary>
    const float LowestWall = 1.8f;
    const float LowestSlideGap = 0.9f;
    const float HighestSlideGap = 1.3f;

    /// <summary>Top speed twice over, and the round trip of a slow line.</summary>
    const float BoostSpeed = 21;
    const float RoundTrip = 0.4f;
    const int LastSeat = 3;
    const int ChordSteps = 16;

    static readonly Lazy<Track[]> tracks = new(() =>
        [
            .. BuiltContent
                .SceneTemplates.Where(scene => scene.Name.StartsWith("Arena", StringComparison.Ordinal))
                .Select(scene => new Track(scene)),
        ]
    );

    [ContentRule("track links")]
    static IEnumerable<string> Links() =>
        from track in tracks.Value
        from fault in track.LinkFaults()
        select $"{track.Name}: {fault}";

    [ContentRule("track lengths")]
    static IEnumerable<string> Lengths()
    {
        foreach (Track track in tracks.Value)
        {
            float length = track.Length;
            (float least, float most) = track.IsTutorial
                ? (ShortestTutorial, LongestTutorial)
                : (ShortestLevel, LongestLevel);
            if (length < least || length > most)
                yield return $"{track.Name} is {length:0} long, not {least} to {most}";
            // The lessons of the tutorial need every lane.
            if (!track.IsTutorial && !track.Splines.Any(spline => spline.laneCount < SplineBase.Lanes))
                yield return $"{track.Name} has no fork or narrowing";
            foreach (Spline spline in track.Splines.Where(spline => !track.IsTutorial))
                if (MathF.Round(LengthOf(spline)) is var own && (own < ShortestSpline || own > LongestSpline))
                    yield return $"{track.Name}: {spline.Node.Name} is {own:0} long, not {ShortestSpline} to {LongestSpline}";

            float[] segments = [.. track.Splines.SelectMany(SegmentsOf)];
            float usual = segments.Order().ElementAt(segments.Length / 2);
            if (segments.Any(segment => Math.Abs(segment - usual) > usual * SegmentLeeway))
                yield return $"{track.Name}: segments run from {segments.Min():0.0} to {segments.Max():0.0} long";
            if (usual < RowSpacing || usual > LongestSegment)
                yield return $"{track.Name}: rows are {usual:0.0} apart, not {RowSpacing} to {LongestSegment}";
        }
    }

    [ContentRule("obstacles")]
    static IEnumerable<string> Obstacles()
    {
        foreach (Track track in tracks.Value)
        {
            Row<CollisionObject>[] rows = [.. track.Rows<CollisionObject>()];
            foreach ((Spline spline, float t, CollisionObject[] things) in rows)
            {
                Obstacle[] standing = [.. things.Select(obstacle => new Obstacle(obstacle))];
                foreach (Obstacle obstacle in standing.Where(obstacle => obstacle.Fault() is not null))
                    yield return $"{track.Name}: {obstacle.Name} {obstacle.Fault()}";
                if (spline.laneCount == standing.Count(obstacle => obstacle.IsWall))
                    yield return $"{track.Name}: a row of walls closes {spline.Node.Name} at {t:0.000}";
            }

            foreach (var onOneSpline in rows.GroupBy(row => row.Spline))
            {
                float[] places = [.. onOneSpline.Select(row => row.At).Order()];
                foreach ((float before, float after) in places.Zip(places.Skip(1)))
                    if ((after - before) * LengthOf(onOneSpline.Key) < RowSpacing * (1 - SegmentLeeway))
                        yield return $"{track.Name}: obstacle rows on {onOneSpline.Key.Node.Name} at {before:0.000} and {after:0.000} are too close";
            }

            foreach (
                CollisionObject shooter in track
                    .All<ObstacleShooter>()
                    .Select(shooter => shooter.Require<CollisionObject>())
            )
                if (shooter.ObsatcleID is >= -1 and <= LastSeat)
                    yield return $"{track.Name}: {shooter.Node.Name} shoots as {shooter.ObsatcleID}, which is a seat's";
        }
    }

    [ContentRule("set pieces")]
    static IEnumerable<string> SetPieces()
    {
        foreach (Track track in tracks.Value)
        {
            if (!track.All<GameController>().Single().mines.ToHashSet().SetEquals(track.All<MiningPad>()))
                yield return $"{track.Name} lays a mining pad that it does not list";

            foreach ((Spline spline, float t, EquipmentPickup[] pickups) in track.Rows<EquipmentPickup>())
                if (pickups.Length < spline.laneCount)
                    yield return $"{track.Name}: {spline.Node.Name} has {pickups.Length} pickups in a row at {t:0.000}, short of one a lane";

            foreach (TrapInitializer trap in track.All<TrapInitializer>())
                if (TrapFault(trap) is { } fault)
                    yield return $"{track.Name}: {trap.Node.Parent!.Name} {fault}";
        }
    }

    /// <summary>Along the road, a trap's parts come as notice, trigger, lane forcer, then its four props.</summary>
    static string? TrapFault(TrapInitializer trap)
    {
        Node piece = trap.Node.Parent!;
        float? notice = piece.Children.FirstOrDefault(child => child.Get<AttackNotice>() is not null)?.LocalPosition.Z;
        float? forcer = piece.Children.FirstOrDefault(child => child.Get<LaneForcer>() is not null)?.LocalPosition.Z;
        float trigger = trap.Node.LocalPosition.Z;
        if (notice is null || forcer is null)
            return "lacks a notice or a lane forcer";
        if (trap.traps.Length != SplineBase.Lanes)
            return $"has {trap.traps.Length} props, not {SplineBase.Lanes}";
        if (!(notice < trigger && trigger < forcer))
            return "is not laid as notice, trigger, lane forcer";
        float room = trap.traps.Min(prop => prop.Node.LocalPosition.Z) - forcer.Value;
        return room < BoostSpeed * RoundTrip ? $"leaves only {room:0.0} from its lane forcer to its props" : null;
    }

    static float LengthOf(Spline spline) => SegmentsOf(spline).Sum();

    static IEnumerable<float> SegmentsOf(Spline spline) =>
        Enumerable
            .Range(0, spline.CurveCount)
            .Select(curve =>
                Enumerable
                    .Range(0, ChordSteps)
                    .Sum(step =>
                        Vector3.Distance(
                            spline.GetPoint(step / (float)ChordSteps, curve),
                            spline.GetPoint((step + 1) / (float)ChordSteps, curve)
                        )
                    )
            );

    sealed record Row<T>(Spline Spline, float At, T[] Things);

    sealed partial class Track(Node scene)
    {
        public string Name => scene.Name;
        public bool IsTutorial => Name == LevelNames.TutorialScene;
        public Spline[] Splines { get; } =
        [
            .. scene
                .GetAllInChildren<Spline>(includeInactive: true)
                .OrderBy(spline => spline.Node.Name, StringComparer.Ordinal),
        ];

        public List<T> All<T>()
            where T : class => scene.GetAllInChildren<T>(includeInactive: true);

        /// <summary>Things of a kind on the road, grouped by spline and by place along it.</summary>
        public IEnumerable<Row<T>> Rows<T>()
            where T : Component =>
            from thing in All<T>()
            let place = thing.Get<SplineFollow>()
            where place?.spline is Spline
            group thing by (Spline: (Spline)place.spline!, At: MathF.Round(place.main_T, 4)) into row
            select new Row<T>(row.Key.Spline, row.Key.At, [.. row]);

        /// <summary>Along the first branch of every fork.</summary>
        public float Length
        {
            get
            {
                float length = 0;
                for (Spline? spline = Splines[0]; spline is not null; spline = Next(spline))
                    length += LengthOf(spline);
                return length;
            }
        }

        Spline? Next(Spline spline) =>
            spline.m_nextSpline as Spline ?? Array.Find(Splines, other => other.m_prevSpline == spline);

        public IEnumerable<string> LinkFaults()
        {
            if (Splines is not [{ } main, ..] || main.Node.Name != SplineBase.MainName)
                yield return $"\"{SplineBase.MainName}\" is not the first spline by name";
            else
            {
                if (main.laneCount != SplineBase.Lanes)
                    yield return $"\"{SplineBase.MainName}\" allows {main.laneCount} lanes";
                if (!All<CollisionObject>().Exists(obstacle => obstacle.splineFollow.spline == main))
                    yield return $"\"{SplineBase.MainName}\" holds no obstacle";

                HashSet<Spline> reached = [main];
                for (Queue<Spline> waiting = new([main]); waiting.TryDequeue(out Spline? spline); )
                    foreach (
                        Spline next in Splines.Where(other =>
                            other.m_prevSpline == spline || spline.m_nextSpline == other
                        )
                    )
                        if (reached.Add(next))
                            waiting.Enqueue(next);
                foreach (Spline stray in Splines.Where(spline => !reached.Contains(spline)))
                    yield return $"{stray.Node.Name} does not descend from \"{SplineBase.MainName}\"";
            }
            foreach (var twins in Splines.GroupBy(spline => spline.Node.Name).Where(named => named.Count() > 1))
                yield return $"{twins.Count()} splines are named {twins.Key}";
        }
    }

    /// <summary>How an obstacle reads from the road: something to jump, to slide under, or to dodge.</summary>
    sealed class Obstacle(CollisionObject obstacle)
    {
        readonly (float Bottom, float Top) span = Span(obstacle);

        public string Name => obstacle.Node.Name;
        bool IsOverhead => obstacle.Node.Tag == Tags.Slide;
        public bool IsWall => !IsOverhead && span.Top > HighestJumpable;

        public string? Fault() =>
            IsOverhead
                ? span.Bottom is < LowestSlideGap or > HighestSlideGap
                    ? $"leaves a gap of {span.Bottom:0.00} to slide under"
                    : null
                : span.Top is > HighestJumpable and < LowestWall
                    ? $"is {span.Top:0.00} high: too high to jump and too low to read as a wall"
                    : null;

        /// <summary>Its colliders' reach above the road, square to the road so that a slope adds nothing.</summary>
        static (float, float) Span(CollisionObject obstacle)
        {
            float[] heights =
            [
                .. from box in obstacle.Node.GetAllInChildren<BoxCollider>(includeInactive: true)
                from corner in Corners
                let world = box.Node.ToWorld(box.center + corner * box.size / 2)
                select obstacle.Node.ToLocal(world).Y + obstacle.splineFollow.yOffset,
            ];
            return heights.Length == 0 ? (0, 0) : (heights.Min(), heights.Max());
        }

        static readonly Vector3[] Corners =
        [
            .. from x in new[] { -1, 1 }
            from y in new[] { -1, 1 }
            from z in new[] { -1, 1 }
            select new Vector3(x, y, z),
        ];
    }
}
