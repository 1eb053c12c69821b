namespace Vantor.Platform;

/// <summary>Shows a text. One that is too long for its box is drawn smaller, never outside it.</summary>
public sealed partial class Label : Visual, IContent
{
    const float ShrinkStep = 0.95f;
    const float TinySize = 6;

    /// <summary>A word too long for a line is split only when the text is this much smaller already.</summary>
    const float SplitBelow = 0.8f;

    const float RoundingSlack = 0.01f;

    readonly TextLines lines = new();

    [Saved]
    string literal = "";
    (string Text, bool Capitals, string Shown) cased = ("", false, "");
    (string Text, Vector2 Box, float FontSize, TextStyle Style) fittedFor;
    float fittedSize;

    [Saved]
    public Font Font { get; set; } = null!;

    /// <summary>The key of a text in the player's language, shown in place of a text of the label's own.</summary>
    [Saved]
    public string? Key
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 24;

    /// <summary>Text that must shrink below this size counts as overflowing.</summary>
    [Saved]
    public float SmallestSize { get; set; }

    [Saved]
    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    }

    [Saved]
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    [Saved]
    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    }

    public string Text
    {
        get => Key is null ? literal : Texts.Get(Key);
        set
        {
            Key = null;
            Change(ref literal, value);
        }
    }

    public bool Overflows => Shown != "" && FittedSize() < SmallestSize;

    /// <summary>The number of letters before the blinking caret, if there is one.</summary>
    internal int? Caret { get; set; }

    string Shown
    {
        get
        {
            string text = Text;
            if (cased.Text != text || cased.Capitals != Style.Capitals)
                cased = (text, Style.Capitals, Style.Capitals ? text.ToUpperInvariant() : text);
            return cased.Shown;
        }
    }

    /// <summary>The ems that weight and outline add to each end of a line.</summary>
    float Margin => MathF.Max(Style.Weight, 0) + Style.Outline;

    public void Show(int number) => Text = number.ToString(CultureInfo.InvariantCulture);

    float IContent.PreferredWidth()
    {
        Break(FontSize, float.PositiveInfinity);
        return (lines.Width + 2 * Margin) * FontSize;
    }

    float IContent.PreferredHeight(float width)
    {
        Break(FontSize, width);
        return lines.Count * TextLines.LineHeight * FontSize;
    }

    /// <summary>The largest size at which the text fits the box. It leaves the lines broken for that size.</summary>
    float FittedSize()
    {
        var wanted = (Shown, Box: Element.LaidOutSize, FontSize, Style);
        if (fittedFor == wanted)
            return fittedSize;

        for (fittedSize = FontSize; !Fits(fittedSize, wanted.Box) && fittedSize > TinySize; )
            fittedSize *= ShrinkStep;
        fittedFor = wanted;
        return fittedSize;
    }

    bool Fits(float size, Vector2 box)
    {
        Break(size, box.X);
        return lines.Width <= RoomFor(size, box.X)
            && ((lines.Count - 1) * TextLines.LineHeight + 1) * size <= box.Y + RoundingSlack
            && (!lines.SplitsWord || size < FontSize * SplitBelow);
    }

    void Break(float size, float width)
    {
        fittedFor = default;
        lines.Break(Shown, Font, Style.Tracking, Wraps ? RoomFor(size, width) : float.PositiveInfinity);
    }

    float RoomFor(float size, float width) => width / size - 2 * Margin + RoundingSlack;
}
