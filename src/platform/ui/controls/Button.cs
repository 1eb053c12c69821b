namespace Vantor.Platform;

/// <summary>A control that swells under the pointer, sinks when pressed and is grey while it is not interactable.</summary>
public class Button : Control, IFlourish
{
    const float HoverGrowth = 4;
    const float PressGrowth = -7;
    const float PressDimming = 0.02f;
    const float SettleSpeed = 22;

    public Signal onClick = new();
    public Signal onPress = new();
    public Signal onRelease = new();
    public SoundClip? sound;

    /// <summary>For areas that only catch clicks, such as the shade behind a popup.</summary>
    public bool staysStill;

    /// <summary>For buttons that close or go back: the Escape key clicks the foremost one within reach.</summary>
    public bool answersEscape;

    float growth;
    float drawnAt;

    /// <summary>Plays the sound of a button that was clicked. The game's audio service sets it.</summary>
    public static Action<SoundClip>? PlaySound { get; set; }

    /// <summary>Does what a click does, without the sound.</summary>
    public virtual void Click() => onClick.Invoke();

    void IFlourish.Apply(ref Pen pen)
    {
        if (staysStill)
            return;

        float wanted =
            IsPressed ? PressGrowth
            : IsHovered && IsUsable ? HoverGrowth
            : 0;
        growth = Mathx.Lerp(growth, wanted, (Time.RealNow - drawnAt) * SettleSpeed);
        drawnAt = Time.RealNow;

        Vector2 size = Element.LaidOutSize;
        pen.Pose = Matrix3x2.CreateScale(1 + 2 * growth / MathF.Max(size.X + size.Y, 1)) * pen.Pose;
        pen.Tint = pen.Tint.Darker(-growth * PressDimming);
        pen.Grey |= !Interactable;
    }

    protected internal override void OnPress() => onPress.Invoke();

    protected internal override void OnRelease() => onRelease.Invoke();

    protected internal override void OnClick()
    {
        if (sound is not null)
            PlaySound?.Invoke(sound);
        Click();
    }
}
