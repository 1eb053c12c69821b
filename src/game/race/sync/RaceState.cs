namespace Vantor.Game;

/// <summary>A runner's place on the track as the host publishes it.</summary>
/// <param name="messageID">Counts the moves since the default state; it never travels.</param>
public readonly record struct RaceState(int messageID, RaceState.RaceStateData data)
{
    const float HeightRange = 15;

    /// <summary>A blend that would reach further than this many segments shows the newer state instead.</summary>
    const float FurthestBlend = 200;

    public float lane => ByteToLane(data._lane);
    public float jumpDisplacement => ByteToHeight(data._jumpDisplacement);
    public float t => data._t;
    public float timeStamp => data._timeStamp;
    public int splineIndex => data._splineIndex;

    public static RaceState CreateDefaultState() => default;

    public static RaceState Move(
        RaceState previousState,
        float timeStamp,
        float lane,
        float t,
        float jumpDisplacement,
        int splineIndex
    ) =>
        new(
            previousState.messageID + 1,
            new(LaneToByte(lane), t, HeightToByte(jumpDisplacement), timeStamp, splineIndex)
        );

    public static RaceState Move(RaceState previousState, float timeStamp, SplineTransformData sample) =>
        new(
            previousState.messageID + 1,
            new(sample.lane, sample.t, sample.jumpDisplacement, timeStamp, sample.splineIndex)
        );

    /// <summary>How far a moment lies from one state to another; beyond 1 it lies past the newer one.</summary>
    public static float Fraction(RaceState fromState, RaceState toState, float currentTime)
    {
        float fraction = (currentTime - fromState.timeStamp) / (toState.timeStamp - fromState.timeStamp);
        return fraction is >= 0 and <= FurthestBlend && RunnerController.globalGameReady ? fraction : 1;
    }

    /// <summary>The state at a moment. Late news carries a runner on down the road, but not sideways or upwards.</summary>
    public static RaceState Interpolate(RaceState fromState, RaceState toState, float currentTime)
    {
        float fraction = Fraction(fromState, toState, currentTime);
        RaceState blend = Move(
            default,
            timeStamp: 0,
            Mathx.Lerp(fromState.lane, toState.lane, fraction),
            fromState.splineIndex == toState.splineIndex ? float.Lerp(fromState.t, toState.t, fraction) : 0,
            Mathx.Lerp(fromState.jumpDisplacement, toState.jumpDisplacement, fraction),
            toState.splineIndex
        );
        return blend with { messageID = 0 };
    }

    public static byte ConvertFloatToByte(float f, float minVal, float maxVal) =>
        (byte)Math.Clamp((f - minVal) / (maxVal - minVal) * 256, 0, byte.MaxValue);

    public static float ConvertByteToFloat(byte val, float minVal, float maxVal) =>
        val / 256f * (maxVal - minVal) + minVal;

    public static byte LaneToByte(float lane) => ConvertFloatToByte(lane, 0, SplineBase.Lanes);

    public static byte HeightToByte(float height) => ConvertFloatToByte(height, 0, HeightRange);

    static float ByteToLane(byte lane) => ConvertByteToFloat(lane, 0, SplineBase.Lanes);

    static float ByteToHeight(byte height) => ConvertByteToFloat(height, 0, HeightRange);

    /// <param name="_timeStamp">The host's real time since it set the runner up, when it took the state; 0 in predicted and blended ones.</param>
    public readonly record struct RaceStateData(
        byte _lane,
        float _t,
        byte _jumpDisplacement,
        float _timeStamp,
        int _splineIndex
    );
}

/// <summary>One sample of a runner's movement, as its owner sends it to the host.</summary>
public readonly record struct SplineTransformData(int splineIndex, byte lane, byte jumpDisplacement, float t);

/// <summary>What a computer driver knows of a human runner: its lane and its race progress.</summary>
public readonly record struct AiNeedToKnows(float clientLane, float distanceFromEnd);
