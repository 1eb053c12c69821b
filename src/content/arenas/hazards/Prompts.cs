/*
 * Builds instruction signs: a symbol with a hand acting out the gesture, the word "or", and a key
 * cap. Swipe, Tap and Hold choose the symbol, clip and key face, and Sign lays them out. The clips
 * find the hand by the name "hand", so it must match the icon made in Sign.
 */
namespace Vantor.Content;

/// <summary>Signs that ask for a command, showing both its gesture and its key.</summary>
public static class Prompts
{
    /// <summary>
    /// Right is the fallback arm, so a command that is not one of the other three swipes also shows
    /// right.
    /// </summary>
    public static Node Swipe(TouchCommand swipe)
    {
        (string name, Vector2 way) = swipe switch
        {
            TouchCommand.Swipe_up => ("up", Vector2.UnitY),
            TouchCommand.Swipe_down => ("down", -Vector2.UnitY),
            TouchCommand.Swipe_left => ("left", -Vector2.UnitX),
            _ => ("right", Vector2.UnitX),
        };
        // Positions are absolute, so they include HandOffset. For up, the hand goes from (34, -89)
        // to (34, 1), then rests there for the remaining 45% of the loop.
        Clip stroke = Clips
            .Loop("Swipe", 0.9f)
            .Drive<Element>(
                "hand",
                nameof(Element.Position),
                (0, way * -45 + HandOffset),
                (0.55f, way * 45 + HandOffset),
                (1, way * 45 + HandOffset)
            );
        return Sign($"prompt.{name}", Icon(name, 170), stroke, Icon(name, 52));
    }

    public static Node Tap() => Sign("prompt.tap", Icon("target", 130), Pressing(0.5f), Heading("prompt.space", 28));

    public static Node Hold() => Sign("prompt.hold", Icon("bolt", 140), Pressing(1.8f), Heading("prompt.shift", 28));

    static Vector2 HandOffset => new(34, -44);

    /// <summary>
    /// The hand stays down for 60% of the loop: 0.3 seconds for a tap, about 1.1 for a hold.
    /// </summary>
    static Clip Pressing(float seconds) =>
        Clips.Loop("Press", seconds).Scale("hand", (0, 1.15f), (0.2f, 0.9f), (0.8f, 0.9f), (1, 1.15f));

    static Node Sign(string key, Node symbol, Clip gesture, Node keyFace)
    {
        Node hand = Icon("hand", 96).At(Anchor.Centre, HandOffset.X, HandOffset.Y);
        Node keyCap = Row(0, keyFace)
            .On(Plates.Button(Style.Plain))
            .Padded(20, 20, 20, 12)
            .High(88)
            .Aligned(Anchor.Centre);
        Node both = Row(
                26,
                Holder(220, 220, symbol, hand).With(Machine.Playing(gesture)),
                Heading("prompt.or", 28),
                keyCap
            )
            .Aligned(Anchor.Centre);
        return Panel(both, Heading(key, 30)).Wide(580).Named("Prompt");
    }
}
