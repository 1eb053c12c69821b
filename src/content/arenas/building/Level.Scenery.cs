/*
 * Dresses a level's route through one Dresser, whose Beside and Astride skip a prop when its room
 * is taken, so that order is priority. BuildScenery places the venue, then the set-piece dressing,
 * island, funnel and landmarks of each section, and only after that lets the district rules fill
 * what is left. Random choices come from one seeded sequence, so an added or moved call can change
 * what is picked after it.
 */
namespace Vantor.Content;

public sealed partial record Level
{
    /// <summary>How far into its first spare segment a set piece begins.</summary>
    const float SetPieceLead = 4;
    const float LandmarkGap = 1.8f;
    const float LandmarkView = 26;
    const float LandmarkYaw = 22;

    Node BuildScenery(Route route)
    {
        var landscape = new Landscape(route, Paving, Ground);
        // Level 3 of arena 2 gets 20003; levels keep seeds of their own while their numbers stay
        // below 10,000.
        var dresser = new Dresser(landscape, seed: Arena.Number * 10_000 + Number);
        Arena.Venue.Dress(dresser, route);
        foreach (var section in route.Sections)
        {
            if (section.Stretch.SetPiece?.Dressing is { } dressing)
                dresser.Astride(dressing, SetPieceDistance(route, section));
            if (section.Stretch.Kind == StretchKind.Fork)
                DressIsland(dresser, route, section);
            if (section.Stretch.Kind == StretchKind.Narrows)
                DressFunnel(dresser, section);
            PlaceLandmarks(dresser, route, section);
        }

        // The first and last sections also dress the spare land before the start and beyond the
        // finish.
        foreach (var section in route.Sections)
        foreach (var rule in section.Stretch.District.Rules)
            rule(
                dresser,
                section == route.Sections[0] ? landscape.Start : section.Start,
                section == route.Sections[^1] ? landscape.End : section.End
            );
        return dresser.Build();
    }

    static float SetPieceDistance(Route route, RouteSection section) =>
        section.Start + section.Stretch.Rows.Length * route.SegmentLength + SetPieceLead;

    /// <summary>On the outside of a bend, where runners head straight for them; on a straight, on either side in turn.</summary>
    void PlaceLandmarks(Dresser dresser, Route route, RouteSection section)
    {
        var landmarks = section.Stretch.Landmarks;
        for (int i = 0; i < landmarks.Length; i++)
        {
            // Spaced evenly about the middle of the rows: one landmark stands at 0.6 / 1.2,
            // halfway, and two at about 0.27 and 0.73.
            float share = (i + 0.6f) / (landmarks.Length + 0.2f);
            float distance = section.Start + share * section.Stretch.Rows.Length * route.SegmentLength;
            // Positive where the road has turned right over the last 52 units, which puts the
            // landmark on the left. Up to 0.05, about 3 degrees, counts as straight.
            float turning = Vector3.Dot(
                Route.RightOf(route.AheadAt(distance - 2 * LandmarkView)),
                route.AheadAt(distance)
            );
            int side = Math.Abs(turning) > 0.05f ? -Math.Sign(turning) : Landscape.Sides.Cycle(i + Number);
            if (landmarks[i].Spans)
                dresser.Astride(landmarks[i], distance);
            else
                dresser.Beside(landmarks[i], distance, side, LandmarkGap, LandmarkYaw, clearView: LandmarkView);
        }
    }

    void DressIsland(Dresser dresser, Route route, RouteSection section)
    {
        const float Step = 6;
        // Keeps props off the narrow tips. With segments of 20 and a fork of 80, the sign stands
        // at 14 and the props from 23 to 59. OnIsland checks no plots, so only Step keeps them
        // apart.
        float nose = route.SegmentLength * 0.7f;
        dresser.OnIsland(RoadSigns.Fork, section.Start + nose);
        for (
            float distance = section.Start + nose + 1.5f * Step;
            distance < section.End - nose - Step;
            distance += Step
        )
            dresser.OnIsland(dresser.Pick(Arena.Island), distance);
    }

    void DressFunnel(Dresser dresser, RouteSection section)
    {
        const int Bollards = 7;
        const float Step = 1.8f;
        foreach (int side in Landscape.Sides)
        {
            dresser.Mark(
                RoadSigns.Merge[side > 0 ? 1 : 0],
                section.Start - 4,
                side * (Route.HalfWidth - Route.LaneWidth / 2)
            );
            // These stand from 0 to 10.8 units in; with no gap they follow the kerb as it closes
            // in.
            for (int i = 0; i < Bollards; i++)
                dresser.Beside(Arena.Bollard, section.Start + i * Step, side, gap: 0, yaw: 0);
        }
    }
}
