namespace Vantor.Platform;

/// <summary>A component with messages or synchronised values. Its node also carries a <see cref="NetworkIdentity"/>.</summary>
public abstract class NetworkComponent : Component
{
    readonly List<Synced> values = [];
    uint dirtyBits;
    float lastSendTime = float.NegativeInfinity;

    public NetworkIdentity Identity => field ??= Require<NetworkIdentity>();

    /// <inheritdoc cref="NetworkIdentity.IsOwned"/>
    public bool IsOwned => Identity.IsOwned;

    /// <inheritdoc cref="NetworkIdentity.ControllerId"/>
    public int ControllerId => Identity.ControllerId;

    /// <summary>The least real time between two sends of changed values, in seconds.</summary>
    protected virtual float SendInterval => 0.1f;

    internal bool IsDirty => dirtyBits != 0;
    internal bool IsDue => Time.RealNow - lastSendTime >= SendInterval;

    /// <summary>Declares a synchronised value; call it in the constructor. The first has dirty bit 1, the next 2, then 4.</summary>
    /// <param name="isSound">Whether a value that arrives may be taken; a message with any other is dropped.</param>
    protected Synced<T> Sync<T>(T initial, Action<T>? onChanged = null, Func<T, bool>? isSound = null)
    {
        var value = new Synced<T>(this, 1u << values.Count, initial, onChanged, isSound);
        values.Add(value);
        return value;
    }

    /// <summary>Runs on the owning peer when a player's object has been spawned.</summary>
    protected internal virtual void OnOwned() { }

    internal void MarkDirty(uint bit)
    {
        dirtyBits |= bit;
        if (Identity.IsShared)
            Network.Host?.NoteChange(Identity);
    }

    internal virtual void WriteState(WireWriter writer)
    {
        foreach (Synced value in values)
            value.Write(writer);
    }

    internal virtual void ReadState(ref WireReader reader)
    {
        foreach (Synced value in values)
            value.Read(ref reader, isChange: false);
    }

    /// <summary>Writes the dirty mask and the values that it names, which are clean afterwards.</summary>
    internal void WriteChanges(WireWriter writer)
    {
        writer.WritePacked(dirtyBits);
        for (int i = 0; i < values.Count; i++)
            if ((dirtyBits >> i & 1) != 0)
                values[i].Write(writer);
        if (IsDirty)
            lastSendTime = Time.RealNow;
        MarkClean();
    }

    internal void ReadChanges(ref WireReader reader)
    {
        uint mask = reader.ReadPacked();
        for (int i = 0; i < values.Count; i++)
            if ((mask >> i & 1) != 0)
                values[i].Read(ref reader, isChange: true);
    }

    internal void MarkClean() => dirtyBits = 0;
}
