namespace Vantor.Game;

/// <summary>Copies the free position and rotation of an owned object to the other peers whenever it has moved noticeably.</summary>
public sealed class NetworkMovement : NetworkComponent
{
    static readonly Relay<NetworkMovement, (Vector3 Position, Quaternion Rotation)> poseRelay = new(
        ("CmdSendPosition", 0x91950e8e),
        ("RpcReceivePosition", 0xb3f1d3b9),
        (self, pose) => self.Receive(pose.Position, pose.Rotation),
        LinkChannel.Unreliable
    );

    /// <summary>What is moved; this node, if none.</summary>
    public Node? target;

    /// <summary>Fixed steps between noticing a move and sending it.</summary>
    public int SendRate = 2;
    public float movementThreshold = 0.2f;
    public float angleThreshold = 5;
    public float distanceBeforeSnap = 4;
    public float angleBeforeSnap = 40;

    // The shares of the way to the last received pose that each step covers.
    public float movementInterpolation = 0.1f;
    public float rotationInterpolation = 0.1f;

    // Faster movement than this is not carried on between samples.
    public float thresholdMovementPrediction = 0.7f;
    public float thresholdRotationPrediction = 15;

    /// <summary>The last pose received, which on the owner is its own last sample come back.</summary>
    public Vector3 lastPositionSent { get; private set; }
    public Quaternion lastRotationSent { get; private set; } = Quaternion.Identity;
    Vector3 movePerStep;
    Quaternion turnPerStep = Quaternion.Identity;
    int? stepsToSend;
    bool owesRestingPose;

    Node Target => target ?? Node;

    protected override void OnFixedUpdate()
    {
        if (IsOwned)
            SendStep();
        else
            Reconcile();
    }

    // Every move is followed by one more sample, which tells the others where the object came to rest.
    void SendStep()
    {
        if (stepsToSend is null)
        {
            if (owesRestingPose || IsAwayFromLastPose(movementThreshold, angleThreshold))
                (stepsToSend, owesRestingPose) = (SendRate, !owesRestingPose);
        }
        else if (stepsToSend-- == 0)
        {
            stepsToSend = null;
            poseRelay.Send(this, (Target.Position, Target.Rotation));
        }
    }

    bool IsAwayFromLastPose(float distance, float angle) =>
        Vector3.Distance(Target.Position, lastPositionSent) > distance
        || Quaternion.Angle(Target.Rotation, lastRotationSent) > angle;

    void Receive(Vector3 position, Quaternion rotation)
    {
        float share = 1f / (SendRate + 1);
        movePerStep = (position - lastPositionSent) * share;
        if (movePerStep.Length() > thresholdMovementPrediction)
            movePerStep = Vector3.Zero;
        turnPerStep =
            Quaternion.Angle(lastRotationSent, rotation) < thresholdRotationPrediction
                ? Quaternion.Blend(Quaternion.Identity, lastRotationSent.Inverted * rotation, share)
                : Quaternion.Identity;
        (lastPositionSent, lastRotationSent) = (position, rotation);
    }

    void Reconcile()
    {
        Vector3 position = IsAwayFromLastPose(distanceBeforeSnap, float.MaxValue) ? lastPositionSent : Target.Position;
        Quaternion rotation = IsAwayFromLastPose(float.MaxValue, angleBeforeSnap) ? lastRotationSent : Target.Rotation;
        Target.Position = Vector3.Blend(position + movePerStep, lastPositionSent, movementInterpolation);
        Target.Rotation = Quaternion.Blend(rotation * turnPerStep, lastRotationSent, rotationInterpolation);
    }
}
