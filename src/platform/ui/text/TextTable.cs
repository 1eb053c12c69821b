namespace Vantor.Platform;

/// <summary>Every text of the game in one language, by key.</summary>
public sealed class TextTable : Asset
{
    /// <summary>A two-letter code such as "en".</summary>
    public string language = "";
    public Dictionary<string, string> entries = [];
}
