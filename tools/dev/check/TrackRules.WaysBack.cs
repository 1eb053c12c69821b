namespace Vantor.Dev;

static partial class TrackRules
{
    /// <summary>
    /// Whatever moves toward the start of the road, and every shot sent that way, passes back over each joint until
    /// the road begins, unless it is set to stop at the start of its own spline. One that stops short hangs in the air.
    /// </summary>
    [ContentRule("ways back")]
    static IEnumerable<string> WaysBack() =>
        from track in tracks.Value
        from going in track.GoingBack()
        let end = track.WhereBackwardStops(going.Place.spline!, going.Place.lane)
        where end != track.Splines[0]
        select $"{track.Name}: {going.What} in lane {going.Place.lane} stops at the start of {end.Node.Name}";

    sealed partial class Track
    {
        /// <summary>Followers that move toward the start and go on at its joints, and the shooters that fire such shots.</summary>
        public IEnumerable<(string What, SplineFollow Place)> GoingBack()
        {
            foreach (SplineFollow follower in All<SplineFollow>().Where(follower => follower.spline is not null))
            {
                if (follower.speed < 0 && follower.dir == SplineDirection.Backward)
                    yield return (follower.Node.Name, follower);
                if (
                    follower.Get<ObstacleShooter>() is { speed: < 0 } shooter
                    && ShotTemplate(shooter.projectileName)?.dir == SplineDirection.Backward
                )
                    yield return ($"a shot of {follower.Node.Name}", follower);
            }
        }

        /// <summary>The spline at whose start something moving back in a lane comes to rest.</summary>
        public Spline WhereBackwardStops(SplineBase from, float lane)
        {
            Spline spline = (Spline)from;
            // Each spline once at most, so that a loop of links cannot hold the check.
            for (int steps = 0; steps < Splines.Length; steps++)
            {
                SplineBase[] runningIn =
                [
                    .. Splines.Where(other => other.m_nextSpline == spline && other.m_nextControlPointIndex == 0),
                ];
                if (spline.Behind(lane, runningIn) is not ({ } before, _))
                    break;
                spline = (Spline)before;
            }
            return spline;
        }

        static SplineFollow? ShotTemplate(string name) =>
            BuiltContent.All<Node>().FirstOrDefault(node => node.Name == name)?.Get<SplineFollow>();
    }
}
