namespace Vantor.Platform;

/// <summary>An event with listeners of two kinds: calls that were authored with the scene, and those that code adds.</summary>
public sealed class Signal
{
    public List<Binding> bindings = [];
    Delegate[] listeners = [];

    public void Add(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Adds a listener for the value that the control sends.</summary>
    public void Add<T>(Action<T> listener) => listeners = [.. listeners, listener];

    /// <summary>Replaces the listeners that code has added.</summary>
    public void Set(Action listener) => listeners = [listener];

    public void Remove(Action listener) => listeners = [.. listeners.Where(other => !other.Equals(listener))];

    /// <summary>Removes the listeners that code has added.</summary>
    public void Clear() => listeners = [];

    public void Invoke()
    {
        foreach (Binding binding in bindings)
            binding.Invoke();
        foreach (Delegate listener in listeners)
            Log.Guard((Action)listener);
    }

    public void Invoke<T>(T value)
        where T : notnull
    {
        foreach (Binding binding in bindings)
            binding.Invoke(value);
        foreach (Delegate listener in listeners)
            Log.Guard(listener as Action ?? (() => ((Action<T>)listener)(value)));
    }
}
