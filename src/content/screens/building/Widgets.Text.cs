using System.Text.RegularExpressions;

namespace Vantor.Content;

// Each takes a text key such as "text.ok", or else a text to show as it stands until the game sets another.
public static partial class Widgets
{
    const float SmallestShare = 0.6f;
    const float SmallestReadable = 16;

    /// <summary>The golden headline lettering, on one line.</summary>
    public static Node Title(string text, float size = 52) =>
        Words("Title", text, size, Theme.Headline).Tinted(0xFFF97A, shade: 0xFF8A38);

    /// <summary>White outlined lettering on one line, for names, numbers and buttons.</summary>
    public static Node Heading(string text, float size = 30) => Words("Heading", text, size, Theme.Outlined);

    /// <summary>Plain text that wraps.</summary>
    public static Node Text(string text, float size = 26) => Words("Text", text, size, Theme.Body).Wrapped();

    /// <summary>Plain text of lesser weight.</summary>
    public static Node Note(string text, float size = 22) => Text(text, size).Tinted(Theme.Muted).Named("Note");

    static Node Words(string name, string text, float size, TextStyle style)
    {
        var label = new Label
        {
            Font = GlyphAtlas.Font,
            FontSize = size,
            SmallestSize = MathF.Min(MathF.Max(size * SmallestShare, SmallestReadable), size),
            Style = style,
        };
        if (TextKey().IsMatch(text))
            label.Key = text;
        else
            label.Text = text;
        return Widget(name, label);
    }

    [GeneratedRegex(@"^[a-z]+\.[\w.]+$")]
    private static partial Regex TextKey();
}
