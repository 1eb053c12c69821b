namespace Vantor.Protocol;

/// <summary>What the server takes in one field, so that the game keeps within it.</summary>
public static class RecordLimits
{
    /// <summary>The most texts in a list.</summary>
    public const int LongestList = 1000;
}
