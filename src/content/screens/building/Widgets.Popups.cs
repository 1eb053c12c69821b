namespace Vantor.Content;

public static partial class Widgets
{
    internal const string CloseButtonName = "Close";
    const float PopupWidth = 660;
    const float PopSeconds = 0.24f;

    /// <summary>A panel under a ribbon that springs up over a dimmed window. It starts switched off.</summary>
    public static Node Dialog(string title, params IEnumerable<Node> content) =>
        Layer(
                Dimmer().Moving(MotionKind.Pop, 0, PopSeconds),
                Panel([Ribbon(title).At(Anchor.Top, 0, 36), .. content])
                    .Padded(32, 36, 32, 72)
                    .Sized(PopupWidth, 0)
                    .At(Anchor.Centre, 0, -12)
                    .Moving(MotionKind.Pop, 0.25f, PopSeconds)
            )
            .Named(title)
            .With(new OpeningSound { sound = Sfx.PopupOpen }, new PopupWindow())
            .Hidden();

    /// <summary>A dialog with a close button, which switches it off unless <c>OnClose</c> gives it another job.</summary>
    public static Node Popup(string title, params IEnumerable<Node> content)
    {
        Node close = IconButton("close", Style.Warn, 68).At(Anchor.TopRight, 14, 22).Named(CloseButtonName);
        Node popup = Dialog(title, [.. content, close]);
        close.Leaving().Closes(popup);
        return popup;
    }
}
