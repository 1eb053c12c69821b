/*
 * Builds a straight practice level of one spline, rows of pickups and boxes, a flat road and the
 * nodes that levels share.
 */
namespace Vantor.Content;

// TODO(world): delete this and its line in GameContent when the real levels land.
public static class PracticeStrip
{
    public static Node Build(string name)
    {
        // The 61 points lie 7 apart, so the track runs from z = 0 to z = 420, where the finish is
        // placed.
        var spline = new Node(SplineBase.MainName).Add(
            new Spline
            {
                m_points = [.. Enumerable.Range(0, 61).Select(i => V(0, 0, i * 7))],
                laneWidth = 2,
                laneLeft = 0,
                laneRight = 3,
                laneCount = 4,
            }
        );
        // The spline and its obstacle manager refer to each other, so the spline has to exist
        // first.
        spline.obstacleManager = new Node("Obstacles").Add(new ObstacleManager { spline = spline });
        spline.Node.With(spline.obstacleManager.Node);
        for (int row = 2; row < 19; row++)
        for (int lane = 0; lane < 4; lane++)
        {
            // Rows divisible by 3 have a pickup in each lane. Other rows keep only lanes where row
            // + lane is odd: row 4 blocks lanes 1 and 3 and leaves 0 and 2 open.
            if (row % 3 != 0 && (row + lane) % 2 == 0)
                continue;
            Node item =
                row % 3 == 0
                    ? Pickups.Create()
                    : Blocker.Rig(
                        "Box",
                        Box(1.5f, 1, 1).On().Paint(0xff4455).ToNode("Box"),
                        V(1.5f, 1, 1),
                        ObstacleMask.Obstacle
                    );
            // Row 2 sits at 0.1 of the track and row 18 at 0.9.
            var follower = item.GetOrAdd<SplineFollow>();
            (follower.spline, follower.main_T, follower.lane) = (spline, row / 20f, lane);
            spline.Place(item, row / 20f, lane);
            spline.obstacleManager.Node.With(item);
        }
        Node road = Shapes.Tile(12, 520).At(0, 0, 220).Paint(0xf0a050).ToNode("Road");
        return new Node(name).With([
            spline.Node,
            road,
            .. RaceScene.Shared(1, new Sky(), (Vector3.Zero, Quaternion.Identity), (V(0, 0, 420), Quaternion.Identity)),
        ]);
    }
}
