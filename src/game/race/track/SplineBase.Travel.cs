namespace Vantor.Game;

// What runners and track objects ask on their way along a spline.
public abstract partial class SplineBase
{
    /// <summary>How much t a short distance makes at a place.</summary>
    public float ShareOf(float distance, float t) => distance / (GetVelocity(t).Length() * CurveCount);

    /// <summary>The branch that a traveller takes at the joint it has just reached, if there is one and it does.</summary>
    public SplineBase? BranchTaken(float t, float lane, ForkEvent? fork)
    {
        int point = 3 * (t >= 1 ? CurveCount : ToCurveIndex(t));
        if (fork is null || !HasBranches(point))
            return null;

        var choice = new ForkEventArgs(this, point, (int)lane);
        fork(choice);
        return choice.Selected;
    }

    /// <summary>Stands a track object in a lane, facing the runners who come toward it.</summary>
    public void Place(Node node, float t, float lane, float height = 0) =>
        (node.Position, node.Rotation) = (GetLanePoint(t, lane, height), Quaternion.Look(-GetDirection(t)));

    /// <summary>The t of the joint at a control point.</summary>
    public float JointT(int pointIndex) => pointIndex / 3 / (float)CurveCount;
}
