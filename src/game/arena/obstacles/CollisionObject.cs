namespace Vantor.Game;

public enum CollisionType
{
    /// <summary>Dissolves away when it is hit.</summary>
    Stun,

    /// <summary>Breaks with a sound.</summary>
    Stumble,
}

/// <summary>An obstacle. Whoever runs into it stumbles, and it is then gone on every peer.</summary>
public sealed class CollisionObject : NetworkComponent, IComparable<CollisionObject>
{
    const float DissolveTime = 0.36f;

    static readonly RemoteCall<CollisionObject> kRpcRpcDestroy = new(
        "RpcDestroy",
        0xd0e250f3,
        self => self.DestroyThis()
    );

    public CollisionType collisionType;
    public ObstacleMask obstacleType = ObstacleMask.Obstacle;
    public ParticleEmitter? dissolveParticleSystem;
    public SoundClip? teleportSound;
    public SoundClip? destroyedSound;

    /// <summary>The shooter id of its own shots, which pass through it.</summary>
    public int ObsatcleID = -1;

    /// <summary>Of two obstacles that collide, the one with the lower number is destroyed.</summary>
    public int ObstacleToObstaclePriority;

    /// <summary>Pieces that break with it.</summary>
    public DestructableObject[] destructableObject = [];

    public List<BoxCollider> myCols { get; private set; } = [];
    public SplineFollow splineFollow => field ??= Require<SplineFollow>();
    public bool hasBeenDestroyed { get; private set; }

    public bool IsEpic => obstacleType.HasFlag(ObstacleMask.Epic);

    public float GetT => splineFollow.main_T;
    public float GetLane => splineFollow.lane;

    /// <summary>False once it has been destroyed, shrunk or knocked away.</summary>
    public bool IsInTheWay => myCols is [{ IsRunning: true }, ..];

    /// <summary>The heights of its boxes, added up.</summary>
    public float Height { get; private set; }

    /// <summary>Its length along the track.</summary>
    public float Depth => myCols[0].size.Z * myCols[0].Node.LocalScale.Z;

    public int CompareTo(CollisionObject? other) => other is null ? 1 : GetT.CompareTo(other.GetT);

    public void CallRpcDestroy() => kRpcRpcDestroy.Send(this);

    /// <summary>
    /// Something has entered one of its boxes, which all go off whatever follows. Only a runner's owner judges a hit
    /// on it: the other peers show the runner late, and would see it hit what it slid under or jumped, then take the
    /// obstacle from everyone behind. Anything else that enters breaks it.
    /// </summary>
    public void TriggerEnter(Collider other)
    {
        RunnerController? runner = other.Node.GetInParents<RunnerController>();
        if (!IsInTheWay || runner is { IsOwned: false })
            return;

        myCols.ForEach(box => box.Enabled = false);
        if (other.Node.GetInParents<CollisionObject>() is { } rival)
        {
            if (rival != this)
                (ObstacleToObstaclePriority < rival.ObstacleToObstaclePriority ? this : rival).Break();
            return;
        }

        runner?.RunInto(this);
        Break();
    }

    /// <summary>Does nothing on a client. The other peers are told first, while the object is still on the network.</summary>
    public void DestroyEverywhere()
    {
        if (hasBeenDestroyed || !Network.IsHost)
            return;
        CallRpcDestroy();
        DestroyThis();
    }

    /// <summary>Removes it here at once, and from the host on every peer.</summary>
    public void Break()
    {
        DestroyEverywhere();
        DestroyThis();
    }

    /// <summary>Removes the obstacle on this peer.</summary>
    public void DestroyThis()
    {
        BlixoShip.Instance?.TeleporterActivate();
        if (hasBeenDestroyed)
            return;

        hasBeenDestroyed = splineFollow.isDestroyed = true;
        myCols.ForEach(box => box.Enabled = false);
        foreach (DestructableObject piece in destructableObject)
            piece.DestroyIt();

        if (collisionType == CollisionType.Stun)
            Run(Dissolve());
        else
        {
            AudioManager.Instance?.GetAndPlaySFX(destroyedSound, destructableObject.FirstOrDefault()?.DestroyedObject);
            Remove();
        }
    }

    protected override void OnCreate()
    {
        myCols = Node.GetAllInChildren<BoxCollider>();
        Height = myCols.Sum(box => box.size.Y) * Node.LocalScale.Y;
    }

    Steps Dissolve()
    {
        AudioManager.Instance?.GetAndPlaySFX(teleportSound, Node);
        dissolveParticleSystem?.Play();
        List<MeshRenderer> parts = Node.GetAllInChildren<MeshRenderer>();
        yield return Wait.For(
            Blend.Over(DissolveTime, progress => parts.ForEach(part => part.OwnMaterial.dissolve = 1 - progress))
        );
        Remove();
    }

    void Remove()
    {
        if (Network.IsHost)
            Node.Destroy();
        else
            Node.Active = false;
    }
}
