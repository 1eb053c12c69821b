/*
 * Holds the shared objects of the match and tells the clients of spawns, changes, calls, scene
 * loads and destroyed objects. Messages are built in the one writer that Begin clears and End
 * completes, so each has to be copied into the outboxes before the next Begin. Flush adds the due
 * changes and sends the outboxes. Calls made here also go into ownCalls, which ReceiveOwnCalls
 * handles like packets from the host peer.
 */
namespace Vantor.Platform;

/// <summary>The host's side of a match. Without a link it is a match of this device alone.</summary>
sealed class HostSession(LobbyManager manager, IMatchLink? link) : Session(manager, link)
{
    readonly List<Outbox> clients = [];
    readonly List<NetworkIdentity> changed = [];
    WireWriter ownCalls = new();
    WireWriter ownCallsInHand = new();
    /// <summary>
    /// Starts at 1, since 0 is how a missing object is written.
    /// </summary>
    uint nextNumber = 1;

    public void Spawn(NetworkIdentity identity)
    {
        identity.Template = Manager.TemplateOf(identity.Node);
        Share(identity, nextNumber++);
        // The spawn message carries the state, so changes made before it need not be sent again.
        foreach (NetworkComponent part in identity.Parts)
            part.MarkClean();
        Broadcast(LinkChannel.Reliable, SpawnMessage(identity));
    }

    /// <summary>Spawns a copy, made outside the scene, as the object of one player of a peer.</summary>
    public void SpawnPlayer(Node copy, int peer, int controllerId)
    {
        NetworkIdentity identity = copy.Require<NetworkIdentity>();
        (identity.OwnerPeer, identity.ControllerId) = (peer, controllerId);
        identity.IsOwned = peer == IMatchLink.HostPeer;
        Spawn(identity);
        copy.Enter();
        identity.AnnounceOwnership();
    }

    /// <summary>Takes every peer to a scene. Clients hold later messages back until they are there.</summary>
    public Operation LoadScene(string name)
    {
        // Waiting changes go ahead of the scene message, due or not, so clients apply them before
        // they start to hold messages back.
        SendChanges(onlyDue: false);
        return Scenes.Load(
            name,
            prepare: scene =>
            {
                if (!IsCurrent)
                    return;
                // Clients number the scene from this value, so it is written before nextNumber
                // moves on. With 5 here and three scene objects, the next spawn gets 8.
                Begin(MessageType.LoadScene).Write((name, nextNumber));
                Broadcast(LinkChannel.Reliable, End());
                nextNumber = ShareSceneObjects(scene, nextNumber);
            }
        );
    }

    public void NoteChange(NetworkIdentity identity)
    {
        if (!changed.Contains(identity))
            changed.Add(identity);
    }

    public void Drop(int peer)
    {
        Link?.Drop(peer);
        // If the link reports the same departure later, no outbox is found and nothing happens
        // twice.
        OnPeerLeft(peer);
    }

    public override void Forget(NetworkIdentity identity)
    {
        if (!Objects.Remove(identity.Number))
            return;
        changed.Remove(identity);
        Begin(MessageType.Destroy).WritePacked(identity.Number);
        Broadcast(LinkChannel.Reliable, End());
    }

    public override void Receive()
    {
        base.Receive();
        ReceiveOwnCalls();
    }

    public void ReceiveOwnCalls()
    {
        // Calls that a handler makes land in the other writer, not in the bytes being read, and
        // get a round of their own.
        while (ownCalls.Length > 0 && IsCurrent)
        {
            (ownCallsInHand, ownCalls) = (ownCalls, ownCallsInHand);
            for (ReadOnlySpan<byte> rest = ownCallsInHand.Bytes; !rest.IsEmpty && IsCurrent; )
                rest = HandleNext(IMatchLink.HostPeer, rest);
            ownCallsInHand.Clear();
        }
    }

    public override void OnPeerJoined(int peer)
    {
        if (!IsCurrent || !Manager.HasRoom)
        {
            Link!.Drop(peer);
            return;
        }

        var outbox = new Outbox(Link!, peer);
        // The client is listed before Admit runs, so anything spawned there reaches it by
        // Broadcast, after the objects that already exist.
        clients.Add(outbox);
        foreach (NetworkIdentity identity in Objects.Values)
            outbox.Add(LinkChannel.Reliable, SpawnMessage(identity));
        Log.Guard(peer, Manager.Admit);
    }

    public override void OnPeerLeft(int peer)
    {
        if (!IsCurrent || clients.RemoveAll(client => client.Peer == peer) == 0)
            return;

        // The array keeps the loop steady if destroying a node removes its entry from Objects.
        foreach (NetworkIdentity identity in Objects.Values.Where(identity => identity.OwnerPeer == peer).ToArray())
            identity.Node.Destroy();
        Log.Guard(Manager.OnClientLeft);
    }

    public override void OnPacket(int peer, ReadOnlySpan<byte> packet)
    {
        while (!packet.IsEmpty && IsCurrent)
            packet = HandleNext(peer, packet);
    }

    protected override void Handle(int peer, MessageType type, ref WireReader reader)
    {
        if (peer != IMatchLink.HostPeer && type != MessageType.Command)
            throw new InvalidDataException("A client may only send commands.");
        HandleCall(peer, type, ref reader);
    }

    protected override void Post(Message call, ReadOnlySpan<byte> bytes)
    {
        Broadcast(call.Channel, bytes);
        ownCalls.WriteBytes(bytes);
    }

    protected override void Flush()
    {
        SendChanges(onlyDue: true);
        foreach (Outbox client in clients)
            client.Flush();
    }

    void Broadcast(LinkChannel channel, ReadOnlySpan<byte> bytes)
    {
        foreach (Outbox client in clients)
            client.Add(channel, bytes);
    }

    void SendChanges(bool onlyDue)
    {
        // Runs backwards, because RemoveAt then shifts only entries that were already visited.
        for (int i = changed.Count - 1; i >= 0; i--)
        {
            NetworkIdentity identity = changed[i];
            // One part that is both dirty and due is enough to send the object. If its dirty parts
            // are not yet due, it stays in the list.
            if (onlyDue && !Array.Exists(identity.Parts, part => part is { IsDirty: true, IsDue: true }))
                continue;

            WireWriter writer = Begin(MessageType.Changes);
            writer.WritePacked(identity.Number);
            // Every part writes, since the client lets every part read in turn.
            foreach (NetworkComponent part in identity.Parts)
                part.WriteChanges(writer);
            Broadcast(LinkChannel.Reliable, End());
            changed.RemoveAt(i);
        }
    }

    /// <summary>
    /// The result lies in the shared message buffer and holds only until the next Begin. Template
    /// must be set by then.
    /// </summary>
    ReadOnlySpan<byte> SpawnMessage(NetworkIdentity identity)
    {
        Node node = identity.Node;
        WireWriter writer = Begin(MessageType.Spawn);
        writer.Write(
            new SpawnRecord(
                identity.Number,
                identity.Template!.Value,
                identity.OwnerPeer,
                identity.ControllerId,
                node.Position,
                node.Rotation,
                node.Get<RigidBody>()?.velocity ?? Vector3.Zero
            )
        );
        foreach (NetworkComponent part in identity.Parts)
            part.WriteState(writer);
        return End();
    }
}
