namespace Vantor.Platform;

public sealed partial class Animator
{
    /// <summary>The foot bones of a figure with legs: each hangs on a shin, and that on a thigh.</summary>
    public Node? leftFoot;
    public Node? rightFoot;

    /// <summary>While there is one, the leg bends so that its foot takes this node's position and rotation.</summary>
    public Node? LeftFootGoal { get; set; }
    public Node? RightFootGoal { get; set; }

    void PlantFeet()
    {
        Plant(leftFoot, LeftFootGoal);
        Plant(rightFoot, RightFootGoal);
    }

    void Plant(Node? foot, Node? goal)
    {
        if (foot is not { Parent: { Parent: { } thigh } shin } || !goal.Exists())
            return;

        float upper = Vector3.Distance(thigh.Position, shin.Position);
        float lower = Vector3.Distance(shin.Position, foot.Position);
        Vector3 way = (goal.Position - thigh.Position).Normalized;
        float reach = Math.Clamp(
            Vector3.Distance(thigh.Position, goal.Position),
            MathF.Abs(upper - lower),
            upper + lower
        );
        if (reach <= 0)
            return;

        float kneeAlong = (reach * reach + upper * upper - lower * lower) / (2 * reach);
        float kneeOut = MathF.Sqrt(MathF.Max(0, upper * upper - kneeAlong * kneeAlong));
        Vector3 ahead = (Node.Forward - way * Vector3.Dot(Node.Forward, way)).Normalized;
        Aim(thigh, shin, thigh.Position + way * kneeAlong + ahead * kneeOut);
        Aim(shin, foot, goal.Position);
        foot.Rotation = goal.Rotation;
    }

    static void Aim(Node bone, Node tip, Vector3 point) =>
        bone.Rotation = Quaternion.FromTo(tip.Position - bone.Position, point - bone.Position) * bone.Rotation;
}
