using System.Runtime.CompilerServices;

namespace Vantor.Platform;

/// <summary>
/// Makes a node the same object on every peer: one of the play scene's own, or one that the host spawned. When the
/// host destroys it, every peer does.
/// </summary>
public sealed class NetworkIdentity : Component
{
    internal const int Nobody = -1;

    /// <summary>The object's number in the match; 0 for a copy that only this peer has.</summary>
    public uint Number { get; private set; }

    public bool IsShared => Number != 0;

    /// <summary>Whether this is the object of one of this peer's own players.</summary>
    public bool IsOwned { get; internal set; }

    /// <summary>
    /// Which of its owner's players this is: 0 for a person, 1 and up for the host's extra players. It is -1 for
    /// objects of no player and, on a client, for those of other peers.
    /// </summary>
    public int ControllerId { get; internal set; } = Nobody;

    internal int OwnerPeer { get; set; } = Nobody;

    /// <summary>The index among the manager's templates; null for an object of the scene.</summary>
    internal int? Template { get; set; }

    /// <summary>Fixed when the object is shared, so that components added or removed on one peer shift nothing.</summary>
    internal NetworkComponent[] Parts { get; private set; } = [];

    internal void Share(uint number)
    {
        Number = number;
        Parts = [.. Node.GetAll<NetworkComponent>()];

        // A class's messages are declared by its static fields, and a peer may get one before it has sent any.
        foreach (NetworkComponent part in Parts)
            for (Type type = part.GetType(); type != typeof(NetworkComponent); type = type.BaseType!)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    internal void AnnounceOwnership()
    {
        if (IsOwned)
            foreach (NetworkComponent part in Parts)
                Log.Guard(part.OnOwned);
    }

    protected override void OnDestroy() => Network.Session?.Forget(this);
}
