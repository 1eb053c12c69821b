/*
 * Registers each declared call under its id, so that Find can turn an id back into a message and
 * Deliver can run its body. Send decides whether a call is refused, run here or handed to the
 * session. Registration waits for the declaring class's static fields, which NetworkIdentity.Share
 * initialises for the components of an object it shares.
 */
using System.Collections.Concurrent;

namespace Vantor.Platform;

/// <summary>A call that is addressed to one networked object. Declaring it in a static field registers it.</summary>
[RunTimeOnly]
public abstract class Message
{
    static readonly ConcurrentDictionary<uint, Message> declared = new();

    private protected Message(MessageType type, string name, uint id, LinkChannel channel)
    {
        (Type, Name, Id, Channel) = (type, name, id, channel);
        // The first holder keeps the id. Thrown from a static field, this surfaces as a
        // TypeInitializationException and leaves the declaring class unusable.
        if (!declared.TryAdd(id, this))
            throw new ArgumentException($"{name} and {declared[id].Name} share an identifier.", nameof(id));
    }

    public string Name { get; }
    public uint Id { get; }
    public LinkChannel Channel { get; }

    public MessageType Type { get; }

    /// <summary>What travels after the addressed object, in its wire form.</summary>
    public abstract Type Arguments { get; }

    /// <summary>
    /// Null when no message declared so far has the id.
    /// </summary>
    public static Message? Find(uint id) => declared.GetValueOrDefault(id);

    /// <summary>Reads the arguments and runs the body on the addressed object.</summary>
    internal abstract void Deliver(NetworkIdentity target, ref WireReader reader);
}

public abstract class Message<TTarget, TArguments> : Message
    where TTarget : NetworkComponent
{
    readonly Action<TTarget, TArguments> body;

    private protected Message(
        MessageType type,
        string name,
        uint id,
        Action<TTarget, TArguments> body,
        LinkChannel channel
    )
        : base(type, name, id, channel) => this.body = body;

    public override Type Arguments => typeof(TArguments);

    public void Send(TTarget target, TArguments arguments)
    {
        if (target.IsDestroyed)
            return;

        // The order matters: past Refusal a command has a session and a remote call or event has
        // the host's, so Session is set in the last branch. The host's own command skips the wire,
        // even for an unshared object; otherwise a call on an unshared object is silently dropped.
        if (Refusal() is { } refusal)
            Log.Error(refusal);
        else if (Type == MessageType.Command && Network.IsHost)
            body(target, arguments);
        else if (target.Identity is { IsShared: true } identity)
            Network.Session!.Send(this, identity, arguments);
    }

    internal override void Deliver(NetworkIdentity target, ref WireReader reader)
    {
        // Read before the component is looked up, so the reader moves past the arguments even when
        // the target lacks that component.
        TArguments arguments = reader.Read<TArguments>();
        if (target.Get<TTarget>() is { } component)
            body(component, arguments);
    }

    /// <summary>
    /// Null means the call may go ahead. A command needs a session in either role, while a remote
    /// call or event needs the host.
    /// </summary>
    string? Refusal() =>
        Type switch
        {
            MessageType.Command when !Network.IsActive => $"Command function {Name} called on server.",
            MessageType.RemoteCall when !Network.IsHost => $"RPC Function {Name} called on client.",
            MessageType.Event when !Network.IsHost => $"Event {Name} called on client.",
            _ => null,
        };
}
