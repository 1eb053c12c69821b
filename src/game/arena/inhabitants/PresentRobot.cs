namespace Vantor.Game;

/// <summary>A present that may get up on legs long enough to slide between. The host decides for every peer.</summary>
public sealed class PresentRobot : NetworkComponent
{
    public const string Transform = "transform";

    const float ShareThatSleep = 0.35f;

    /// <summary>Where its box is once it stands.</summary>
    public Vector3 standingCentre;
    public Vector3 standingSize;

    readonly Synced<bool> staysBox;

    public PresentRobot() => staysBox = Sync(false);

    protected override void OnCreate() => Require<NetworkSplineObject>().OnTriggerRun += Wake;

    protected override void OnFirstFrame()
    {
        if (Network.IsHost)
            staysBox.Value = Rng.Value < ShareThatSleep;
    }

    void Wake()
    {
        Node.Tag = Tags.Slide;
        if (staysBox.Value)
        {
            Require<NetworkSplineObject>().FireStopRunEvent();
            return;
        }

        BoxCollider box = Node.GetInChildren<BoxCollider>()!;
        (box.center, box.size) = (standingCentre, standingSize);
        Animator animator = Require<Animator>();
        animator.Fire(Transform);
        animator.Set(Inhabitant.Awake, true);
    }
}
