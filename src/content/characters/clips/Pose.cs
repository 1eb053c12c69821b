namespace Vantor.Content;

/// <summary>An arm or a leg, in degrees. The same numbers give mirror images on the two sides.</summary>
/// <param name="Swing">Forward from hanging.</param>
/// <param name="Bend">At the elbow or the knee.</param>
/// <param name="Spread">Out to the side.</param>
/// <param name="Tip">Of the hand or the foot, downward.</param>
/// <param name="Twist">Outward about the upright axis.</param>
/// <param name="Aims">Whether the hand undoes the arm's turns, so that <paramref name="Tip"/> counts from straight ahead.</param>
public readonly record struct Reach(
    float Swing,
    float Bend = 0,
    float Spread = 0,
    float Tip = 0,
    float Twist = 0,
    bool Aims = false
);

/// <summary>One moment of a figure. Turns are pitch forward, yaw to the right and roll to the left.</summary>
public sealed record Pose
{
    public static Pose Rest { get; } = new();

    public Vector3 Shift { get; init; }
    public Vector3 Tilt { get; init; }

    /// <summary>Taller and thinner above 0, squashed below.</summary>
    public float Stretch { get; init; }
    public Vector3 Hips { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public Reach LeftArm { get; init; }
    public Reach RightArm { get; init; }
    public Reach LeftLeg { get; init; }
    public Reach RightLeg { get; init; }

    /// <summary>Lift and swing to the left.</summary>
    public Vector2 Tail { get; init; }

    /// <summary>How far the wind lifts a cape, and lays the ears back.</summary>
    public float Wind { get; init; }
    public float EarDroop { get; init; }

    /// <summary>From -1 for shut, through 0 for the modelled face, to wider.</summary>
    public float Eyes { get; init; }
    public float Mouth { get; init; }

    public Reach Arms
    {
        init => LeftArm = RightArm = value;
    }

    public Reach Legs
    {
        init => LeftLeg = RightLeg = value;
    }

    public Pose Mirrored() =>
        this with
        {
            Shift = Shift * V(-1, 1, 1),
            Tilt = Mirror(Tilt),
            Hips = Mirror(Hips),
            Chest = Mirror(Chest),
            Head = Mirror(Head),
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftLeg = RightLeg,
            RightLeg = LeftLeg,
            Tail = Tail * new Vector2(1, -1),
        };

    public Vector3 TurnOf(Bone bone)
    {
        (Reach arm, Reach leg) = bone.Left ? (LeftArm, LeftLeg) : (RightArm, RightLeg);
        Vector3 turn = bone.Joint switch
        {
            Joint.Root => Tilt,
            Joint.Hips => Hips,
            Joint.Chest => Chest,
            Joint.Head => Head,
            Joint.Tail or Joint.TailTip => new Vector3(Tail, 0),
            Joint.Cape => V(Wind * 0.7f, Tail.Y * 0.4f, 0),
            Joint.CapeTip => V(Wind * 0.5f, Tail.Y * -0.7f, 0),
            Joint.Ear => V(-Wind * 0.5f, 0, -EarDroop),
            Joint.Arm => V(-arm.Swing, arm.Twist, arm.Spread),
            Joint.Forearm => V(-arm.Bend, 0, 0),
            Joint.Hand => arm.Aims ? Aimed(arm) : V(arm.Tip, 0, 0),
            Joint.Thigh => V(-leg.Swing, leg.Twist, leg.Spread),
            Joint.Shin => V(leg.Bend, 0, 0),
            Joint.Foot => V(leg.Tip, 0, 0),
            _ => Vector3.Zero,
        };
        return bone.Left ? Mirror(turn) : turn;
    }

    public Vector3 GrowthOf(Bone bone) =>
        bone.Joint switch
        {
            Joint.Root => V(-0.6f, 1, -0.6f) * Stretch,
            Joint.Eyes => V(0, Eyes * 0.92f, 0),
            Joint.Mouth => V(0.3f, 0.8f, 0) * Mouth,
            _ => Vector3.Zero,
        };

    static Vector3 Aimed(Reach arm)
    {
        Quaternion forearm = Quaternion.Euler(-arm.Swing, arm.Twist, arm.Spread) * Quaternion.Euler(-arm.Bend, 0, 0);
        Vector3 turn = (forearm.Inverted * Quaternion.Euler(arm.Tip, 0, 0)).EulerAngles;
        return V(Mathx.DeltaAngle(0, turn.X), Mathx.DeltaAngle(0, turn.Y), Mathx.DeltaAngle(0, turn.Z));
    }

    static Vector3 Mirror(Vector3 turn) => turn * V(1, -1, -1);
}
