namespace Vantor.Platform;

/// <summary>Shows a value as a filled bar, a handle or both. The pointer sets it while it is enabled and interactable.</summary>
public sealed class Slider : Control
{
    /// <summary>Sends the new value when the player moves it.</summary>
    public Signal onChange = new();
    public Image? fill;
    public Element? handle;
    public float min;
    public float max = 1;
    public bool wholeNumbers;

    [Saved]
    float amount;

    public float Value
    {
        get => amount;
        set
        {
            amount = MathF.Max(min, MathF.Min(wholeNumbers ? MathF.Round(value) : value, max));
            float share = Mathx.InverseLerp(min, max, amount);
            fill?.Fill = share;
            handle?.AnchorMin = handle.AnchorMax = handle.AnchorMin with { X = share };
        }
    }

    protected internal override bool TakesDrag(Vector2 movement) => true;

    protected internal override void OnPress() => FollowPointer();

    protected internal override void OnDrag(Vector2 movement) => FollowPointer();

    void FollowPointer()
    {
        float before = Value;
        Value = Mathx.Lerp(min, max, Element.ToLocal(Input.PointerPosition).X / Element.LaidOutSize.X + 0.5f);
        if (Value != before)
            onChange.Invoke(Value);
    }
}
