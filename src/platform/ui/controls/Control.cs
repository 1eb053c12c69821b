namespace Vantor.Platform;

/// <summary>Answers the pointer within its element's box. The pointer's place and movement are those of <see cref="Input"/>.</summary>
public abstract class Control : ElementPart
{
    [Saved]
    public bool Interactable { get; set; } = true;

    /// <summary>Running, interactable, and in no group that is not.</summary>
    public bool IsUsable => IsRunning && Interactable && FadeGroup.AllAbove(Node, group => group.Interactable);

    public bool IsHovered => Pointer.Hovered == this;
    public bool IsPressed => Pointer.Pressed == this;

    /// <summary>Whether it takes over a drag that began on it or in it and goes this way.</summary>
    protected internal virtual bool TakesDrag(Vector2 movement) => false;

    protected internal virtual void OnPress() { }

    /// <summary>Ends every press, also one that turns into another control's drag.</summary>
    protected internal virtual void OnRelease() { }

    protected internal virtual void OnClick() { }

    protected internal virtual void OnDragStart() { }

    /// <summary>Runs in every frame of a drag, with the movement since the last in stage units.</summary>
    protected internal virtual void OnDrag(Vector2 movement) { }

    /// <param name="velocity">The pointer's speed as it let go, in stage units a second.</param>
    protected internal virtual void OnDragEnd(Vector2 velocity) { }

    /// <summary>Returns whether it used the turn; if not, the controls around it are asked.</summary>
    protected internal virtual bool OnWheel(Vector2 notches) => false;
}
