namespace Vantor.Content;

/// <summary>The colourways of buttons, tiles and bars.</summary>
public enum Style
{
    /// <summary>Yellow: the main action.</summary>
    Primary,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Red.</summary>
    Warn,
    Blue,
    Pink,

    /// <summary>Violet: whatever needs no attention.</summary>
    Plain,
}

/// <summary>The colours and lettering of the interface.</summary>
public static class Theme
{
    public static readonly Color Ink = 0x1F1245;
    public static readonly Color Gold = 0xFFD83D;
    public static readonly Color Green = 0x7DF05A;
    public static readonly Color Red = 0xFF5A6A;
    public static readonly Color Sky = 0x6FD3FF;

    /// <summary>For text of lesser weight on a panel.</summary>
    public static readonly Color Muted = 0xC4BAFF;

    public static readonly TextStyle Headline = new(0.042f, 0.17f, 0.03f, 0.1f, 0.06f, Ink, Capitals: true);
    public static readonly TextStyle Outlined = new(0.02f, 0, 0.02f, 0.1f, 0.06f, Ink);
    public static readonly TextStyle Body = new(Weight: -0.006f);

    /// <summary>The one colour that stands for a colourway.</summary>
    public static Color ColorOf(Style style) => Convert.ToUInt32(ColorsOf(style).Top[1..], 16);

    /// <summary>The top and the bottom of a face, and the lip beneath it.</summary>
    internal static (string Top, string Bottom, string Lip) ColorsOf(Style style) =>
        style switch
        {
            Style.Primary => ("#ffe94f", "#ffae17", "#d9700a"),
            Style.Confirm => ("#9cf557", "#35c43c", "#178a35"),
            Style.Warn => ("#ff8a7a", "#ee3550", "#a81a45"),
            Style.Blue => ("#62d0ff", "#2683f5", "#1a50bd"),
            Style.Pink => ("#ff9ad5", "#ee47a5", "#a8237f"),
            _ => ("#9783fb", "#6a52dd", "#43309f"),
        };
}
