namespace Vantor.Platform;

/// <summary>A text broken into lines, measured in ems.</summary>
sealed class TextLines
{
    public const float LineHeight = 1.22f;

    readonly List<(int Start, int End, float Width)> lines = [];

    public int Count => lines.Count;
    public float Width { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public (int Start, int End, float Width) this[int index] => lines[index];

    /// <summary>Breaks at line ends, and at spaces where a line would be wider than the room.</summary>
    public void Break(string text, Font font, float tracking, float room)
    {
        lines.Clear();
        (Width, SplitsWord) = (0, false);
        for (int start = 0; start <= text.Length; )
        {
            (int end, float width) = (start, 0f);
            (int End, float Width)? lastSpace = null;
            for (; end < text.Length && text[end] != '\n'; end++)
            {
                if (text[end] == ' ')
                    lastSpace = (end, width);
                float wider = width + font.Advance(text, end) + tracking;
                if (wider > room && end > start)
                {
                    (end, width) = lastSpace ?? (end, width);
                    break;
                }
                width = wider;
            }

            lines.Add((start, end, width));
            Width = MathF.Max(Width, width);
            bool inWord = end < text.Length && text[end] is not (' ' or '\n');
            SplitsWord |= inWord;
            start = inWord ? end : end + 1;
        }
    }
}
