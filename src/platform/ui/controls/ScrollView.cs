namespace Vantor.Platform;

/// <summary>Scrolls freely by drag and wheel, coasts after a flick and springs back from its ends.</summary>
public sealed class ScrollView : Scroller
{
    const float WheelStep = 110;
    const float CoastFriction = 4;
    const float ShortestThumb = 0.08f;

    /// <summary>How near the end still counts as there, since a glide settles just short of it.</summary>
    const float EndSlack = 2;

    /// <summary>Shows which part is in view; hidden while everything is.</summary>
    public Element? thumb;

    /// <summary>Shown while the content has no items.</summary>
    public Node? emptyNotice;

    float target;
    bool isCoasting;

    /// <summary>From 0 at the start to 1 at the end. Setting it jumps there.</summary>
    public float Progress
    {
        get => Mathx.InverseLerp(0, Range, Offset);
        set
        {
            Canvases.LayOut();
            Offset = target = Range * Mathx.Clamp01(value);
        }
    }

    /// <summary>Whether the end is in view, as it is while everything fits.</summary>
    public bool IsAtEnd => Range - Offset <= EndSlack;

    private protected override float Range =>
        MathF.Max((horizontal ? content.LaidOutSize.X : content.LaidOutSize.Y) - ViewLength, 0);

    /// <summary>Glides until an element of the content is as near the middle as it can be.</summary>
    public void Reveal(Element item) => Aim(Offset - Along(Element.ToLocal(item.StageRect.Centre)), coasting: false);

    protected internal override void OnPress() => target = Offset;

    protected internal override void OnDragEnd(Vector2 velocity)
    {
        base.OnDragEnd(velocity);
        Aim(Offset + Along(velocity) / CoastFriction, coasting: true);
    }

    protected internal override bool OnWheel(Vector2 notches)
    {
        float turn = horizontal ? notches.X - notches.Y : -notches.Y;
        Aim(target + turn * WheelStep, coasting: false);
        return turn != 0;
    }

    protected override void OnLateUpdate()
    {
        emptyNotice?.Active = !HasItems();
        Canvases.LayOut();
        target = Math.Clamp(target, 0, Range);
        if (!IsDragged && isCoasting)
            GlideTo(target, CoastFriction);
        else if (!IsDragged)
            GlideTo(target);
        ShowThumb();
    }

    void Aim(float offset, bool coasting)
    {
        target = Math.Clamp(offset, 0, Range);
        isCoasting = coasting && target == offset;
    }

    bool HasItems()
    {
        for (int i = 0; i < content.Node.Children.Count; i++)
            if (Element.Shown(content.Node.Children[i]) is not null)
                return true;
        return false;
    }

    void ShowThumb()
    {
        if (thumb is null)
            return;

        thumb.Node.Active = Range > 0;
        float length = Range > 0 ? MathF.Max(ViewLength / (ViewLength + Range), ShortestThumb) : 1;
        float top = 1 - Progress * (1 - length);
        (thumb.AnchorMin, thumb.AnchorMax) = (new Vector2(1, top - length), new Vector2(1, top));
    }
}
