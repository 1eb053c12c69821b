namespace Vantor.Platform;

/// <summary>What the host and a client have in common: the shared objects, and the framing of messages.</summary>
abstract class Session(LobbyManager manager, IMatchLink? link) : ILinkListener
{
    const int HeaderSize = 4;

    // Headers outweigh the messages, so packets leave every other frame.
    const float PacketInterval = 0.03f;

    readonly WireWriter message = new();
    float lastPacketTime = float.NegativeInfinity;

    public LobbyManager Manager => manager;
    public IMatchLink? Link => link;

    protected SortedList<uint, NetworkIdentity> Objects { get; } = [];
    protected bool IsCurrent => Network.Session == this;

    public NetworkIdentity? Find(uint number) => Objects.GetValueOrDefault(number).OrNull();

    public virtual void Forget(NetworkIdentity identity) => Objects.Remove(identity.Number);

    public virtual void Receive() => link?.Poll(this);

    public void Transmit()
    {
        if (Time.RealNow - lastPacketTime < PacketInterval)
            return;
        lastPacketTime = Time.RealNow;
        Flush();
    }

    public void Send<T>(Message call, NetworkIdentity target, T arguments)
    {
        WireWriter writer = Begin(call.Type);
        writer.WritePacked(call.Id);
        writer.WritePacked(target.Number);
        writer.Write(arguments);
        Post(call, End());
    }

    /// <summary>Numbers the play scene's own objects in tree order, which is the same on every peer.</summary>
    /// <returns>The first number left free.</returns>
    public uint ShareSceneObjects(Node scene, uint number)
    {
        foreach (NetworkIdentity identity in scene.GetAllInChildren<NetworkIdentity>(includeInactive: true))
            Share(identity, number++);
        return number;
    }

    public void Close()
    {
        Flush();
        Network.Session = null;
        link?.Dispose();
        foreach (NetworkIdentity identity in Objects.Values.Where(identity => identity.Template is not null))
            identity.Node.Destroy();
    }

    public virtual void OnPeerJoined(int peer) { }

    public virtual void OnPeerLeft(int peer) { }

    public abstract void OnPacket(int peer, ReadOnlySpan<byte> packet);

    public void OnEnded(LinkEnd reason)
    {
        if (IsCurrent)
            Log.Guard(reason, manager.OnLinkEnded);
    }

    protected abstract void Post(Message call, ReadOnlySpan<byte> bytes);

    protected abstract void Flush();

    protected abstract void Handle(int peer, MessageType type, ref WireReader reader);

    protected void Share(NetworkIdentity identity, uint number)
    {
        identity.Share(number);
        Objects[number] = identity;
    }

    protected WireWriter Begin(MessageType type)
    {
        message.Clear();
        message.WriteUInt16(0);
        message.WriteUInt16((ushort)type);
        return message;
    }

    protected ReadOnlySpan<byte> End()
    {
        message.OverwriteUInt16(0, checked((ushort)(message.Length - HeaderSize)));
        return message.Bytes;
    }

    /// <summary>Handles the first message of some bytes and returns the rest. A bad message harms only itself.</summary>
    protected ReadOnlySpan<byte> HandleNext(int peer, ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> rest = [];
        try
        {
            var frame = new WireReader(bytes);
            (ushort length, var type) = (frame.ReadUInt16(), (MessageType)frame.ReadUInt16());
            var reader = new WireReader(frame.ReadBytes(length));
            rest = bytes[(HeaderSize + length)..];
            Handle(peer, type, ref reader);
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Dropped a message of peer {peer}. {fault.Message}");
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
        return rest;
    }

    /// <summary>Runs a call, unless its object is gone or it is a command from anyone but the object's owner.</summary>
    protected void HandleCall(int peer, MessageType type, ref WireReader reader)
    {
        if (Message.Find(reader.ReadPacked()) is not { } call || call.Type != type)
            throw new InvalidDataException("No such call is declared.");

        if (type == MessageType.Command && !Network.IsHost)
            Log.Error($"Command {call.Name} called on client.");
        else if (Find(reader.ReadPacked()) is { } target && (type != MessageType.Command || target.OwnerPeer == peer))
            call.Deliver(target, ref reader);
    }
}
