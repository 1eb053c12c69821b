namespace Vantor.Platform;

/// <summary>One thing that an animator drives, as four numbers.</summary>
sealed class Channel
{
    readonly TrackKind kind;
    readonly Node? node;
    readonly Component? component;
    readonly MemberAccess? member;
    readonly Vector4 rest;
    bool wasDriven;

    public Channel(Node root, TrackTarget target)
    {
        kind = target.Kind;
        node = root.Find(target.Path);
        component = node?.Components.FirstOrDefault(candidate => candidate.GetType().Name == target.Component);
        member = component is null ? null : MemberAccess.Of(component.GetType(), target.Member);
        if (kind == TrackKind.Member && member is null)
            node = null;
        rest = node is null ? default : Read(node);
        Neutral = kind switch
        {
            TrackKind.Offset => Vector4.Zero,
            TrackKind.Turn => Vector4.UnitW,
            TrackKind.Scale => Vector4.One,
            _ => rest,
        };
    }

    public bool IsBound => node is not null;

    /// <summary>The value that leaves the target at rest.</summary>
    public Vector4 Neutral { get; }

    public Vector4 Sample(Curve[] curves, float time)
    {
        Vector4 value = default;
        for (int i = 0; i < curves.Length; i++)
            value[i] = curves[i].Evaluate(time);
        return kind == TrackKind.Turn ? Quaternion.Euler(value.AsVector3()).AsVector4() : value;
    }

    public Vector4 Mix(Vector4 from, Vector4 to, float share) =>
        share >= 1 ? to
        : kind == TrackKind.Turn ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
        : Vector4.Lerp(from, to, share);

    public Vector4 Add(Vector4 value, Vector4 addition) =>
        kind switch
        {
            TrackKind.Turn => (addition.AsQuaternion() * value.AsQuaternion()).AsVector4(),
            TrackKind.Scale => value * addition,
            _ => value + addition - Neutral,
        };

    /// <summary>A target that nothing drives any longer is put to rest once, and then left to the game.</summary>
    public void Write(Vector4 value, bool driven)
    {
        if ((driven || wasDriven) && node.Exists())
            Write(node, value);
        wasDriven = driven;
    }

    Vector4 Read(Node target) =>
        kind switch
        {
            TrackKind.Offset => target.LocalPosition.AsVector4(),
            TrackKind.Turn => target.LocalRotation.AsVector4(),
            TrackKind.Scale => target.LocalScale.AsVector4(),
            TrackKind.Active => new Vector4(target.Active ? 1 : 0),
            _ => member!.Read(component!),
        };

    void Write(Node target, Vector4 value)
    {
        switch (kind)
        {
            case TrackKind.Offset:
                target.LocalPosition = (rest + value).AsVector3();
                break;
            case TrackKind.Turn:
                target.LocalRotation = rest.AsQuaternion() * value.AsQuaternion();
                break;
            case TrackKind.Scale:
                target.LocalScale = (rest * value).AsVector3();
                break;
            case TrackKind.Active:
                target.Active = value.X >= 0.5f;
                break;
            default:
                member!.Write(component!, value);
                break;
        }
    }
}
