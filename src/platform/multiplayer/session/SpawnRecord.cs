namespace Vantor.Platform;

/// <summary>Opens a spawn message; the state of the object's networked components follows.</summary>
record struct SpawnRecord(
    uint Number,
    int Template,
    int OwnerPeer,
    int ControllerId,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Velocity
);
