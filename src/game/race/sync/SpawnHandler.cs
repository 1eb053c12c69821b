namespace Vantor.Game;

/// <summary>Lets the host attach a spawned object to a parent on every peer.</summary>
public sealed class SpawnHandler : NetworkComponent
{
    static readonly RemoteCall<SpawnHandler, NetworkIdentity?> kRpcRpcParentCharacter = new(
        nameof(RpcParentCharacter),
        0x67048d5a,
        (self, parent) => self.RpcParentCharacter(parent)
    );
    static readonly RemoteCall<SpawnHandler, string> kRpcRpcSetParentString = new(
        "RpcSetParentString",
        0x98f1d698,
        (self, path) => self.AttachTo(AtPath(path))
    );
    static readonly NetworkEvent<SpawnHandler> kEventEventOnSpawned = new(
        nameof(EventOnSpawned),
        0x708c4d4c,
        self => self.EventOnSpawned
    );
    static readonly NetworkEvent<SpawnHandler> kEventEventOnParented = new(
        nameof(EventOnParented),
        0x6be15117,
        self => self.EventOnParented
    );

    public event Action? EventOnSpawned;
    public event Action? EventOnParented;

    /// <summary>Attaches the object for good.</summary>
    public void CallRpcParentCharacter(NetworkIdentity parent) => kRpcRpcParentCharacter.Send(this, parent);

    /// <summary>Attaches the object to the node of a name, or at a path that starts with such a name.</summary>
    public void CallRpcSetParentString(string path) => kRpcRpcSetParentString.Send(this, path);

    protected override void OnFirstFrame()
    {
        if (Network.IsHost && EventOnSpawned is not null)
            kEventEventOnSpawned.Raise(this);
    }

    static Node? AtPath(string path) =>
        path.Split('/', 2) is [string top, string rest] ? Scenes.FindNamed(top)?.Find(rest) : Scenes.FindNamed(path);

    void RpcParentCharacter(NetworkIdentity? parent)
    {
        AttachTo(parent?.Node);

        // The event that attaching raises must still find this component when it arrives.
        Destroy(delay: 1);
    }

    void AttachTo(Node? parent)
    {
        if (parent is null || parent.IsWithin(Node))
            return;

        Node.SetParent(parent, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (Network.IsHost && EventOnParented is not null)
            kEventEventOnParented.Raise(this);
    }
}
