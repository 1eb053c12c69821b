namespace Vantor.Platform;

/// <summary>
/// A call from an object's owner to the host; on the host it runs at once. Several arguments go as one tuple.
/// </summary>
public class Command<TTarget, TArguments>(
    string name,
    uint id,
    Action<TTarget, TArguments> body,
    LinkChannel channel = LinkChannel.Reliable
) : Message<TTarget, TArguments>(MessageType.Command, name, id, body, channel)
    where TTarget : NetworkComponent;

/// <summary>A command without arguments.</summary>
public sealed class Command<TTarget>(string name, uint id, Action<TTarget> body)
    : Command<TTarget, ValueTuple>(name, id, (target, _) => body(target))
    where TTarget : NetworkComponent
{
    public void Send(TTarget target) => Send(target, default);
}
