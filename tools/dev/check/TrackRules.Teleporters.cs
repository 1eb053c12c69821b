namespace Vantor.Dev;

static partial class TrackRules
{
    /// <summary>Room that a runner put down by a teleporter has before the next obstacle in its lane.</summary>
    const float LandingRoom = 8;

    /// <summary>
    /// A teleporter on the road moves runners: it sends at once or after a while, to pads that only receive, further
    /// down the same lane of the same spline, with room to land.
    /// </summary>
    [ContentRule("teleporters")]
    static IEnumerable<string> Teleporters()
    {
        foreach (Track track in tracks.Value)
        {
            List<CustomTeleporter> pads = track.All<CustomTeleporter>();
            CollisionObject[] obstacles = [.. track.All<CollisionObject>()];
            foreach (CustomTeleporter pad in pads.Where(Sends))
            foreach (string fault in SendingFaults(pad, pads, obstacles))
                yield return $"{track.Name}: {PlaceOf(pad)} {fault}";
            foreach (CustomTeleporter exit in pads.Where(pad => !Sends(pad)))
                if (!pads.Exists(pad => Sends(pad) && pad.destinationPad.Contains(exit)))
                    yield return $"{track.Name}: {PlaceOf(exit)} receives from no pad";
        }
    }

    static bool Sends(CustomTeleporter pad) => pad.instantTeleport || pad.delayedTeleport || pad.buttonTeleport;

    static IEnumerable<string> SendingFaults(
        CustomTeleporter pad,
        List<CustomTeleporter> pads,
        CollisionObject[] obstacles
    )
    {
        if (!pad.instantTeleport && !pad.delayedTeleport)
            yield return "waits for a key, which no race gives";
        if (!Tags.IsRunner(pad.objectTag))
            yield return $"moves only what is tagged \"{pad.objectTag}\", which no runner is";
        if (pad.destinationPad.Length == 0)
            yield return "sends nowhere";

        SplineFollow from = pad.Require<SplineFollow>();
        foreach (CustomTeleporter destination in pad.destinationPad)
        {
            SplineFollow? to = destination.Get<SplineFollow>();
            if (!pads.Contains(destination) || to is null)
                yield return $"sends to {destination.Node.Name}, which is not on the road of the level";
            else if (to.spline != from.spline || to.lane != from.lane || to.main_T <= from.main_T)
                yield return $"sends to {PlaceOf(destination)}, which is not further down its lane";
            else if (Sends(destination))
                yield return $"sends to {PlaceOf(destination)}, which sends on";
            else if (ObstacleAfter(to, obstacles) is var (obstacle, room) && room < LandingRoom)
                yield return $"puts runners down {room:0.0} before {obstacle.Node.Name}";
        }
    }

    static (CollisionObject Obstacle, float Room)? ObstacleAfter(SplineFollow landing, CollisionObject[] obstacles) =>
        obstacles
            .Where(obstacle =>
                obstacle.splineFollow.spline == landing.spline
                && obstacle.GetLane == landing.lane
                && obstacle.GetT >= landing.main_T
            )
            .Select(obstacle =>
                ((CollisionObject, float)?)
                    (obstacle, (obstacle.GetT - landing.main_T) * LengthOf((Spline)landing.spline!))
            )
            .MinBy(next => next!.Value.Item2);

    static string PlaceOf(CustomTeleporter pad) =>
        pad.Get<SplineFollow>() is { spline: { } spline } place
            ? $"{pad.Node.Name} on {spline.Node.Name} at {place.main_T:0.000} in lane {place.lane}"
            : pad.Node.Name;
}
