namespace Vantor.Platform;

/// <summary>
/// A call from the host to every peer. The host gets it as a message too, never inside <c>Send</c>. Several arguments
/// go as one tuple.
/// </summary>
public class RemoteCall<TTarget, TArguments>(
    string name,
    uint id,
    Action<TTarget, TArguments> body,
    LinkChannel channel = LinkChannel.Reliable
) : Message<TTarget, TArguments>(MessageType.RemoteCall, name, id, body, channel)
    where TTarget : NetworkComponent;

/// <summary>A remote call without arguments.</summary>
public sealed class RemoteCall<TTarget>(string name, uint id, Action<TTarget> body)
    : RemoteCall<TTarget, ValueTuple>(name, id, (target, _) => body(target))
    where TTarget : NetworkComponent
{
    public void Send(TTarget target) => Send(target, default);
}
