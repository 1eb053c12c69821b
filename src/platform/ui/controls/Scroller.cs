namespace Vantor.Platform;

/// <summary>A window on a longer content element, which the pointer drags along one axis.</summary>
public abstract class Scroller : Control
{
    const float OverscrollGive = 0.35f;
    const float GlideSpeed = 13;
    const float ArrivalDistance = 0.3f;

    /// <summary>Anchored to the top, or to the left if the scroller is horizontal.</summary>
    public Element content = null!;
    public bool horizontal;

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => Along(content.Position);
        private protected set => content.Position = horizontal ? new Vector2(-value, 0) : new Vector2(0, value);
    }

    public bool IsDragged { get; private set; }

    private protected float ViewLength => horizontal ? Element.LaidOutSize.X : Element.LaidOutSize.Y;
    private protected abstract float Range { get; }

    protected internal override bool TakesDrag(Vector2 movement) =>
        MathF.Abs(movement.X) > MathF.Abs(movement.Y) == horizontal;

    protected internal override void OnDragStart() => IsDragged = true;

    protected internal override void OnDrag(Vector2 movement)
    {
        float moved = Offset + Along(movement);
        Offset += Along(movement) * (moved < 0 || moved > Range ? OverscrollGive : 1);
    }

    protected internal override void OnDragEnd(Vector2 velocity) => IsDragged = false;

    protected override void OnDisable() => IsDragged = false;

    /// <summary>The part of a stage vector that scrolls the content onward.</summary>
    private protected float Along(Vector2 vector) => horizontal ? -vector.X : vector.Y;

    private protected void GlideTo(float target, float speed = GlideSpeed) =>
        Offset =
            MathF.Abs(target - Offset) < ArrivalDistance
                ? target
                : Mathx.Lerp(Offset, target, 1 - MathF.Exp(-speed * Time.UnscaledDelta));
}
