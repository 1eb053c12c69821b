namespace Vantor.Platform;

/// <summary>A component that works on the box of its node.</summary>
public abstract class ElementPart : Component
{
    public Element Element => field ??= Require<Element>();

    protected override void OnEnable() => Canvases.NoteChange();

    protected override void OnDisable() => Canvases.NoteChange();

    /// <summary>Sets a value that the layout depends on, and tells whether it differs from the old one.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        if (IsRunning)
            Canvases.NoteChange();
        return true;
    }
}

/// <summary>Tells an element without a fixed size how much room its content wants.</summary>
interface IContent
{
    float PreferredWidth();

    float PreferredHeight(float width);
}
