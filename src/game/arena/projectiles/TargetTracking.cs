/*
 * Builds a two-curve spline from the shot's position to the target and lets a PathFollower carry
 * the node along it. Each update moves only the far end of the path and resets the speed; on
 * completion the effect plays, the spline goes and the projectile retires.
 */
namespace Vantor.Game;

/// <summary>Flies a homing shot along a high arc whose end stays on the target.</summary>
public sealed class TargetTracking : Component
{
    const float FlightTime = 5;
    const float MiddleLift = 0.25f;

    public Vector3 initialDirection = Vector3.Forward;
    public Node? endEffect;
    public SoundClip? endSoundEffect;
    public float height = 20;

    Node? targetTrans;
    PathFollower follow = null!;

    public Spline? splineComponent { get; private set; }

    public void Launch(Launch launch)
    {
        (Node.Position, initialDirection) = (launch.From, launch.Direction);
        AssignTarget(launch.Target!.Node);
    }

    public void AssignTarget(Node target)
    {
        targetTrans = target;
        Vector3 start = Node.Position;
        Vector3 toTarget = target.Position - start;
        // Half the distance, tilted upward: for a level target 20 units away, about 9.7 along and
        // 2.4 up.
        Vector3 middle = start + (toTarget.Normalized + Vector3.Up * MiddleLift).Normalized * toTarget.Length() / 2;

        var path = splineComponent = Node.Create("Missile Spline")
            .Add(new Spline { m_points = [default, Vector3.Forward, 2 * Vector3.Forward, 3 * Vector3.Forward] });
        // Adds the second curve, whose points 5 and 6 are set by Aim.
        path.Append();
        path.SetControlPointMode(ControlPointMode.Mirrored);
        path.Node.Position = start;
        path.SetControlPoint(3, middle);
        path.SetControlPoint(1, Handle(start, middle, height));
        path.SetControlPoint(2, Handle(middle, start, height / 2));

        follow = Node.Add(new PathFollower { Spline = path });
        follow.Completed += InstanciateEndEffect;
        Aim(target.Position);
    }

    public void InstanciateEndEffect()
    {
        Effects.Show(endEffect, Node.Position, endSoundEffect);
        splineComponent?.Node.Destroy();
        Require<Projectile>().Retire();
    }

    protected override void OnUpdate()
    {
        // Once the target is gone, the path keeps its last end and the shot flies on to it.
        if (targetTrans.Exists())
            Aim(targetTrans.Position);
    }

    /// <summary>
    /// Covers a shot destroyed before it arrives, since the spline has a node of its own.
    /// </summary>
    protected override void OnDestroy() => splineComponent?.Node.Destroy();

    void Aim(Vector3 target)
    {
        splineComponent!.SetControlPoint(6, target);
        splineComponent.SetControlPoint(5, Handle(target, Node.Position, height));
        // Spreads the whole length over five seconds, so a path of 100 units gives 20 a second and
        // a longer one a faster shot.
        follow.Speed = splineComponent.EvalSplineLength(SplineBase.RoughSteps) / FlightTime;
    }

    /// <summary>
    /// Leans halfway between the given direction and straight up: on the level, a length of 20
    /// gives about 14.1 along and 14.1 up.
    /// </summary>
    static Vector3 Handle(Vector3 from, Vector3 toward, float length) =>
        from + ((toward - from).Normalized + Vector3.Up).Normalized * length;
}
