namespace Vantor.Platform;

/// <summary>A letter's measures in ems from its origin on the baseline, and its place in the font's texture.</summary>
public readonly record struct Glyph(float Advance, Rect Area, Rect Uv);

/// <summary>A typeface as a distance field, so that one texture serves every size, weight and outline.</summary>
public sealed class Font : Asset
{
    const char Unknown = '?';

    /// <summary>One half on a letter's edge, more inside it.</summary>
    public Texture distances = null!;

    /// <summary>How many ems from the edge the distances run out.</summary>
    public float spread;
    public float capHeight;
    public Dictionary<int, Glyph> glyphs = [];

    /// <summary>Ems to add between two letters, by <see cref="Pair"/>.</summary>
    public Dictionary<int, float> kerning = [];

    public Glyph this[char letter] => glyphs.TryGetValue(letter, out Glyph glyph) ? glyph : glyphs[Unknown];

    public static int Pair(char left, char right) => left << 16 | right;

    /// <summary>From one letter's origin to the next one's, in ems.</summary>
    public float Advance(ReadOnlySpan<char> text, int index) =>
        this[text[index]].Advance
        + (index + 1 < text.Length ? kerning.GetValueOrDefault(Pair(text[index], text[index + 1])) : 0);
}
