namespace Vantor.Platform;

/// <summary>A command that the host answers with a remote call of the same arguments, so that every peer acts on it.</summary>
public sealed class Relay<TTarget, TArguments>
    where TTarget : NetworkComponent
{
    readonly Command<TTarget, TArguments> command;

    public Relay(
        (string Name, uint Id) toHost,
        (string Name, uint Id) toPeers,
        Action<TTarget, TArguments> body,
        LinkChannel channel = LinkChannel.Reliable
    )
    {
        var call = new RemoteCall<TTarget, TArguments>(toPeers.Name, toPeers.Id, body, channel);
        command = new(toHost.Name, toHost.Id, call.Send, channel);
    }

    public void Send(TTarget target, TArguments arguments) => command.Send(target, arguments);
}
