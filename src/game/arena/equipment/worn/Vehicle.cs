namespace Vantor.Game;

/// <summary>Carries the runner, which can be neither stunned nor tripped meanwhile, and cannot jump.</summary>
public abstract class Vehicle : WornEffect
{
    public const string SteerLeft = "left";
    public const string SteerRight = "right";

    /// <summary>The cloud in which it appears and vanishes.</summary>
    public Node? particles;

    float lastLane;

    protected Animator Animator { get; private set; } = null!;

    protected override void PutOn()
    {
        Animator = Require<Animator>();
        Node.SetParent(controller.Node, keepWorldPose: false);
        Node.LocalRotation = Quaternion.Identity;
        Node.SiblingIndex = 0;
        Enabled = controller.IsOwned;
        Board(true);
    }

    protected override void TakeOff() => Board(false);

    protected override void OnUpdate()
    {
        // The lane change has consumed the swipe by now, so its start is what shows.
        float lane = controller.strafe!.lane;
        if (lastLane == MathF.Round(lastLane) && lane != lastLane && controller.strafe.ChangingLane)
            Animator.Fire(lane < lastLane ? SteerLeft : SteerRight);
        lastLane = lane;
    }

    /// <summary>Whether riding it keeps that behaviour of the runner off.</summary>
    public virtual bool Holds(Component behavior) => behavior == controller.jump;

    protected virtual void Board(bool aboard)
    {
        Shield(aboard);
        if (aboard)
        {
            controller.Ride = this;
            controller.jump?.Enabled = false;
        }
        else if (controller.Ride == this)
        {
            controller.Ride = null;
            controller.Release(controller.jump);
        }
        Effects.Show(particles, controller.Node.Position);
    }

    /// <summary>For a vehicle with a closed cabin.</summary>
    protected void ShowAvatar(bool shown)
    {
        foreach (MeshRenderer renderer in avatar.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = shown;
    }
}
