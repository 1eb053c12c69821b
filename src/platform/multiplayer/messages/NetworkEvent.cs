namespace Vantor.Platform;

/// <summary>An event that the host raises and whose handlers run on every peer.</summary>
public sealed class NetworkEvent<TTarget>(string name, uint id, Func<TTarget, Action?> handlers)
    : Message<TTarget, ValueTuple>(
        MessageType.Event,
        name,
        id,
        (target, _) => handlers(target)?.Invoke(),
        LinkChannel.Reliable
    )
    where TTarget : NetworkComponent
{
    public void Raise(TTarget target) => Send(target, default);
}
