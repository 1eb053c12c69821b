namespace Vantor.Platform;

// The host's side: a window or a scripted player reports events here between frames.
public static partial class Input
{
    static readonly Queue<(Vector2 Position, bool? Down)> pointerEvents = new();
    static readonly Queue<(Keystroke Stroke, bool Down)> keyEvents = new();
    static Vector2 wheelTurned;

    public static void FeedPointerMove(Vector2 position) => pointerEvents.Enqueue((position, null));

    public static void FeedPointerButton(Vector2 position, bool down) => pointerEvents.Enqueue((position, down));

    public static void FeedWheel(Vector2 notches) => wheelTurned += notches;

    /// <summary>Reports a key going down or up. Going down again while held is a repeat.</summary>
    public static void FeedKey(Key key, bool down) => keyEvents.Enqueue((new Keystroke(key, null), down));

    public static void FeedText(string text) => keyEvents.Enqueue((new Keystroke(null, text), true));

    internal static void BeginFrame()
    {
        (Wheel, wheelTurned) = (wheelTurned, Vector2.Zero);
        TakePointerEvents();
        TakeKeyEvents();
    }

    // A gesture that came all at once is spread over frames, so that its press, move and release are each seen.
    static void TakePointerEvents()
    {
        Vector2 before = PointerPosition;
        PointerPressed = PointerReleased = false;
        while (!PointerPressed && !PointerReleased && pointerEvents.TryPeek(out var next))
        {
            PointerPosition = next.Position;
            if (next.Down == false && PointerHeld && PointerPosition != before)
                break;

            pointerEvents.Dequeue();
            if (next.Down is { } down && down != PointerHeld)
                (PointerHeld, PointerPressed, PointerReleased) = (down, down, !down);
        }
        PointerDelta = PointerPressed ? Vector2.Zero : PointerPosition - before;
    }

    static void TakeKeyEvents()
    {
        pressed.Clear();
        keystrokes.Clear();
        while (keyEvents.TryDequeue(out var next))
        {
            if (next.Down)
                keystrokes.Add(next.Stroke);
            if (next.Stroke.Key is { } key && (next.Down ? held.Add(key) : held.Remove(key)) && next.Down)
                pressed.Add(key);
        }
    }
}
