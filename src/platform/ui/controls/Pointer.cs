/*
 * Each Update refreshes the hovered control, hands out Escape and the wheel, then carries one
 * press through Press, Move and LetGo. While the press may still become a drag its control is in
 * touched; StartDrag passes it to dragged, the control that accepted the movement. Pressed is the
 * candidate for a click, and LetGo ends all three.
 */
namespace Vantor.Platform;

/// <summary>Turns the pointer into hovers, presses, clicks, drags and wheel turns of the controls beneath it.</summary>
public static class Pointer
{
    const float DragThreshold = 12;
    const float VelocitySmoothing = 25;
    const int FramesBetweenIdleLooks = 10;

    static Control? touched;
    static Control? dragged;
    static Vector2 pressedAt;
    static Vector2 velocity;
    static Vector2 lookedAt;

    public static Control? Hovered { get; private set; }
    public static Control? Pressed { get; private set; }

    /// <summary>The control that was pressed last, which gets the typing.</summary>
    public static Control? Focused { get; internal set; }

    internal static void Update()
    {
        // A press always causes a fresh look, so Press can rely on Hovered. Under a still pointer
        // the look repeats every tenth frame, and only while something is hovered.
        bool isBusy =
            Input.PointerPressed
            || Input.PointerReleased
            || Input.Wheel != Vector2.Zero
            || Input.PointerPosition != lookedAt;
        if (isBusy || (Hovered is not null && Time.Frame % FramesBetweenIdleLooks == 0))
        {
            lookedAt = Input.PointerPosition;
            Hovered = Canvases.NodeAt(lookedAt)?.GetInParents<Control>();
        }

        if (Input.WasPressed(Key.Escape) && Focused is not TextField)
            Sight.Showing<Button>().FirstOrDefault(button => button.answersEscape && Sight.CanReach(button))?.OnClick();
        if (Input.Wheel != Vector2.Zero)
            FirstAround(Hovered, control => control.OnWheel(Input.Wheel));
        if (Input.PointerPressed)
            Press();
        else if (Input.PointerHeld)
            Move();
        else if (Input.PointerReleased)
            LetGo();
    }

    /// <summary>
    /// Touched is kept even for an unusable control, so a drag begun on a grey button can still
    /// scroll the list around it.
    /// </summary>
    static void Press()
    {
        (touched, pressedAt, velocity) = (Hovered, Input.PointerPosition, Vector2.Zero);
        Focused = Pressed = Hovered is { IsUsable: true } ? Hovered : null;
        Pressed?.OnPress();
    }

    static void Move()
    {
        // The smoothing weight is the frame time times 25: a frame of 0.02 s moves the velocity
        // halfway to the new speed, one of 0.04 s or more replaces it.
        if (Time.UnscaledDelta > 0)
            velocity = Vector2.Lerp(
                velocity,
                Input.PointerDelta / Time.UnscaledDelta,
                Mathx.Clamp01(Time.UnscaledDelta * VelocitySmoothing)
            );

        if (dragged is { IsRunning: true })
            dragged.OnDrag(Input.PointerDelta);
        else if (touched is not null && Vector2.Distance(Input.PointerPosition, pressedAt) > DragThreshold)
            StartDrag(Input.PointerPosition - pressedAt);
    }

    static void StartDrag(Vector2 movement)
    {
        // If no control takes the drag, touched is already empty and nobody is asked again, but
        // Pressed stays and can still be clicked.
        dragged = FirstAround(touched, control => control.TakesDrag(movement));
        touched = null;
        if (dragged is null)
            return;

        if (dragged != Pressed)
            Release();
        dragged.OnDragStart();
        // The first step covers everything since the press, so the content catches up with the
        // threshold distance.
        dragged.OnDrag(movement);
    }

    /// <summary>
    /// Both outcomes are read before Release empties Pressed. A drag rules out a click even on the
    /// same control, as with a slider.
    /// </summary>
    static void LetGo()
    {
        (Control? clicked, Control? dropped) = (dragged is null && Pressed == Hovered ? Pressed : null, dragged);
        touched = dragged = null;
        Release();
        if (dropped is { IsRunning: true })
            dropped.OnDragEnd(velocity);
        if (clicked is { IsUsable: true })
            clicked.OnClick();
    }

    static void Release()
    {
        Control? released = Pressed.OrNull();
        Pressed = null;
        released?.OnRelease();
    }

    /// <summary>
    /// Asks from the inside outwards and stops at the first taker; unusable controls are passed
    /// over.
    /// </summary>
    static Control? FirstAround(Control? start, Func<Control, bool> takes)
    {
        for (Control? control = start; control is not null; control = control.Node.Parent?.GetInParents<Control>())
            if (control.IsUsable && takes(control))
                return control;
        return null;
    }
}
