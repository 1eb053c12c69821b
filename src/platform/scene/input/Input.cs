namespace Vantor.Platform;

/// <summary>The pointer and the keyboard as this frame sees them. Positions are in stage units.</summary>
public static partial class Input
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly List<Keystroke> keystrokes = [];

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame; zero in the frame of a press, as for a finger.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>True in the one frame in which the button went down. The release never falls in the same frame.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>Wheel notches turned since the last frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>This frame's typing in order, key repeats included, for text fields.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    /// <summary>True while the key is down, and for one frame even if it was only tapped.</summary>
    public static bool IsHeld(Key key) => held.Contains(key) || pressed.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);
}

/// <summary>Either a key that went down or repeated, or text that was typed or pasted.</summary>
public readonly record struct Keystroke(Key? Key, string? Text);
