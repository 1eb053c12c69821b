namespace Vantor.Game;

/// <summary>Copies the animation parameters of a runner from its owner to the other peers.</summary>
public sealed class MyNetworkAnimator : NetworkComponent
{
    /// <summary>The playback speed travels as a parameter with this id.</summary>
    public const int SpeedId = 101;

    /// <summary>And the swing of a mining pick, as its miner swings it.</summary>
    public const int PickSpeedId = 102;

    /// <summary>Well beyond a boosted runner's stride; a faster clock would run the animation past any number.</summary>
    public const float FastestPlayback = 10;

    const float SendPeriod = 2 / 30f;
    const float SpeedTolerance = 0.1f;

    /// <summary>Other peers show the runner a moment late, so its animation must wait too.</summary>
    const float ApplyDelay = 0.2f;

    static readonly Relay<MyNetworkAnimator, AnimData[]> parameterRelay = new(
        ("CmdChangeParameters", 0x05ffc3e3),
        ("RpcChangeParameters", 0xefe77bb9),
        (self, values) => self.ApplyLater(values)
    );
    static readonly Relay<MyNetworkAnimator, int> triggerRelay = new(
        ("CmdSetTrigger", 0x72c5dfdf),
        ("RpcApplyTrigger", 0x6188cfe9),
        (self, hash) => self.ApplyLater([AnimData.Of(hash, ParameterKind.Trigger, 1)])
    );

    readonly List<AnimData> sendParameters = [];
    readonly Queue<(double Due, AnimData[] Values)> received = new();
    float[]? lastValues;
    float lastSpeed = 1;
    float lastPickSpeed = 1;

    // Moments as doubles, which keep their fractions in a game left open for weeks.
    double nextSendTime;

    RunnerController Runner => Require<RunnerController>();
    Animator? Animator => Runner.modelAnimator.OrNull();

    public void CallCmdChangeParameters(AnimData[] values) => parameterRelay.Send(this, values);

    /// <summary>Fires a trigger on the other peers only.</summary>
    public void RemoteSetTrigger(string name)
    {
        if (Animator?.Parameters.FirstOrDefault(parameter => parameter.Name == name) is { } trigger)
            triggerRelay.Send(this, trigger.Hash);
    }

    protected override void OnUpdate()
    {
        if (Animator is not { } animator)
            return;

        if (IsOwned && Time.GameMoment > nextSendTime)
            SendChanges(animator);
        while (received.TryPeek(out var next) && next.Due <= Time.GameMoment)
            foreach (AnimData value in received.Dequeue().Values)
                Apply(animator, value);
    }

    void Apply(Animator animator, AnimData value)
    {
        if (value.id == SpeedId)
            animator.Speed = value.floatValue;
        else if (value.id == PickSpeedId)
            Runner.ShowPickSpeed(value.floatValue);
        for (int i = 0; i < animator.Parameters.Count; i++)
            if (animator.Parameters[i].Hash == value.id && animator.Parameters[i].Kind == value.type)
                animator.Set(animator.Parameters[i].Name, value.Number);
    }

    void SendChanges(Animator animator)
    {
        nextSendTime = Time.GameMoment + SendPeriod;
        lastValues ??= new float[animator.Parameters.Count];
        sendParameters.Clear();
        for (int i = 0; i < lastValues.Length; i++)
        {
            AnimationParameter parameter = animator.Parameters[i];
            float value = animator.ValueOf(parameter.Name);
            if (parameter.Kind != ParameterKind.Trigger && value != lastValues[i])
                sendParameters.Add(AnimData.Of(parameter.Hash, parameter.Kind, lastValues[i] = value));
        }
        SendSpeed(SpeedId, animator.Speed, ref lastSpeed);
        SendSpeed(PickSpeedId, Runner.mining?.PickSpeed ?? 1, ref lastPickSpeed);

        if (sendParameters.Count > 0)
            CallCmdChangeParameters([.. sendParameters]);
    }

    void SendSpeed(int id, float speed, ref float last)
    {
        if (MathF.Abs(speed - last) > last * SpeedTolerance)
            sendParameters.Add(AnimData.Of(id, ParameterKind.Float, last = speed));
    }

    /// <summary>The wire refuses numbers that are not finite; a playback speed must be one that a runner can have.</summary>
    void ApplyLater(AnimData[] values)
    {
        if (!IsOwned && Animator is not null)
            received.Enqueue(
                (
                    Time.GameMoment + ApplyDelay,
                    [
                        .. values.Where(value =>
                            value.id is not (SpeedId or PickSpeedId) || value.floatValue is >= 0 and <= FastestPlayback
                        ),
                    ]
                )
            );
    }

    /// <summary>One parameter as it travels. Its type says which of the values counts.</summary>
    public readonly record struct AnimData(
        int id,
        ParameterKind type,
        bool dirty,
        float floatValue,
        bool boolValue,
        int intValue
    )
    {
        public float Number =>
            type switch
            {
                ParameterKind.Float => floatValue,
                ParameterKind.Int => intValue,
                _ => boolValue ? 1 : 0,
            };

        public static AnimData Of(int id, ParameterKind type, float value) =>
            type switch
            {
                ParameterKind.Float => new()
                {
                    id = id,
                    type = type,
                    floatValue = value,
                },
                ParameterKind.Int => new()
                {
                    id = id,
                    type = type,
                    intValue = (int)value,
                },
                _ => new()
                {
                    id = id,
                    type = type,
                    boolValue = value != 0,
                },
            };
    }
}
