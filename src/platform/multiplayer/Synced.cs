namespace Vantor.Platform;

/// <summary>A value that the host sets and every peer sees. <see cref="NetworkComponent.Sync"/> makes one.</summary>
[RunTimeOnly]
public abstract class Synced
{
    internal abstract void Write(WireWriter writer);

    internal abstract void Read(ref WireReader reader, bool isChange);
}

public sealed class Synced<T> : Synced
{
    readonly NetworkComponent owner;
    readonly uint dirtyBit;
    readonly Action<T>? onChanged;
    readonly Func<T, bool>? isSound;
    T current;
    bool notifying;

    internal Synced(NetworkComponent owner, uint dirtyBit, T initial, Action<T>? onChanged, Func<T, bool>? isSound) =>
        (this.owner, this.dirtyBit, current, this.onChanged, this.isSound) = (
            owner,
            dirtyBit,
            initial,
            onChanged,
            isSound
        );

    /// <summary>
    /// On the host, setting runs the change handler first, whether or not the value differs, and publishes a value
    /// that does. On a client it only stores.
    /// </summary>
    public T Value
    {
        get => current;
        set
        {
            if (Network.IsHost)
            {
                Notify(value);
                if (!EqualityComparer<T>.Default.Equals(current, value))
                    owner.MarkDirty(dirtyBit);
            }
            current = value;
        }
    }

    internal override void Write(WireWriter writer) => writer.Write(current);

    internal override void Read(ref WireReader reader, bool isChange)
    {
        T value = reader.Read<T>();
        if (isSound?.Invoke(value) == false)
            throw new InvalidDataException($"A synchronised value of {owner.Node.Name} is out of its range.");
        current = value;
        if (isChange)
            Notify(current);
    }

    void Notify(T value)
    {
        if (notifying || onChanged is null)
            return;
        notifying = true;
        Log.Guard(value, onChanged);
        notifying = false;
    }
}
