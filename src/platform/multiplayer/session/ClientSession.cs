/*
 * Applies what the host sends to this device's copy of the match, and queues calls made here for
 * the host alone. Receive first works off the packets held back during a scene load, then polls
 * the link; both ways lead through HandleAll to Handle. While loadingScene is set that path is
 * shut, so that messages about scene objects wait until those objects have their numbers.
 */
namespace Vantor.Platform;

/// <summary>A client's side of a match.</summary>
sealed class ClientSession(LobbyManager manager, IMatchLink link) : Session(manager, link)
{
    readonly Outbox host = new(link, IMatchLink.HostPeer);
    readonly Queue<byte[]> heldBack = new();
    bool loadingScene;

    public override void Receive()
    {
        // The count is taken once, because HandleAll can put the rest of a packet back into this
        // queue.
        for (int waiting = heldBack.Count; waiting > 0 && !loadingScene; waiting--)
            HandleAll(heldBack.Dequeue());
        if (IsCurrent)
            base.Receive();
    }

    public override void OnPacket(int peer, ReadOnlySpan<byte> packet) => HandleAll(packet);

    protected override void Post(Message call, ReadOnlySpan<byte> bytes) => host.Add(call.Channel, bytes);

    protected override void Flush() => host.Flush();

    protected override void Handle(int peer, MessageType type, ref WireReader reader)
    {
        switch (type)
        {
            case MessageType.Spawn:
                Spawn(ref reader);
                break;
            case MessageType.Changes:
                // An unknown number yields no parts. Its unread bytes do not shift the next
                // message, as HandleNext has already cut this one off the packet.
                foreach (NetworkComponent part in Find(reader.ReadPacked())?.Parts ?? [])
                    part.ReadChanges(ref reader);
                break;
            case MessageType.Destroy:
                Find(reader.ReadPacked())?.Node.Destroy();
                break;
            case MessageType.LoadScene:
                LoadScene(reader.ReadText(), reader.ReadPacked());
                break;
            default:
                HandleCall(peer, type, ref reader);
                break;
        }
    }

    void HandleAll(ReadOnlySpan<byte> packet)
    {
        while (!packet.IsEmpty && IsCurrent && !loadingScene)
            packet = HandleNext(IMatchLink.HostPeer, packet);
        // Of a packet with a spawn, a scene load and two changes, the spawn is handled at once and
        // the two changes wait here. They are copied because a span cannot be kept in a queue.
        if (!packet.IsEmpty && loadingScene)
            heldBack.Enqueue(packet.ToArray());
    }

    void Spawn(ref WireReader reader)
    {
        SpawnRecord spawn = reader.Read<SpawnRecord>();
        Node template =
            Manager.Templates.ElementAtOrDefault(spawn.Template) ?? throw new InvalidDataException("No such template.");
        // Zero stands for no object on the wire, so it cannot be a number.
        if (spawn.Number == 0 || Objects.ContainsKey(spawn.Number))
            throw new InvalidDataException("The number of a new object is taken.");
        // Until the play scene is loaded there is nothing for anything else to stand in.
        if (Manager.IsInLobby && template != Manager.seatTemplate)
            throw new InvalidDataException("Only seats are spawned in the lobby.");

        Node copy = template.CopyOutsideScene();
        (copy.LocalPosition, copy.LocalRotation) = (spawn.Position, spawn.Rotation);
        copy.Get<RigidBody>()?.velocity = spawn.Velocity;
        // State is read before the object is shared or enters the scene, so a message that is cut
        // short leaves no half-filled object in Objects.
        foreach (NetworkComponent part in copy.GetAll<NetworkComponent>())
            part.ReadState(ref reader);

        NetworkIdentity identity = copy.Require<NetworkIdentity>();
        identity.Template = spawn.Template;
        identity.IsOwned = spawn.OwnerPeer == Link!.LocalPeer;
        identity.ControllerId = identity.IsOwned ? spawn.ControllerId : NetworkIdentity.Nobody;
        Share(identity, spawn.Number);
        copy.Enter();
        identity.AnnounceOwnership();
    }

    void LoadScene(string name, uint firstNumber)
    {
        if (name != Manager.PlayScene || !Manager.IsInLobby)
            throw new InvalidDataException("That is not the scene of this match.");

        Manager.IsInLobby = false;
        loadingScene = true;
        // The host counts the same scene from the same number: three objects from 5 on become 5, 6
        // and 7 on both sides.
        Scenes
            .Load(name, prepare: scene => ShareSceneObjects(scene, firstNumber))
            .Then(load =>
            {
                loadingScene = false;
                if (load.Failed)
                    OnEnded(LinkEnd.Dropped);
            });
    }
}
