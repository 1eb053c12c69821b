namespace Vantor.Protocol;

/// <summary>What the server takes in one field, so that the game keeps within it.</summary>
public static class RecordLimits
{
    /// <summary>The most texts in a list.</summary>
    public const int LongestList = 1000;

    /// <summary>The most characters of one record as stored, its hidden fields with it.</summary>
    public const int LargestRecord = 128 * 1024;

    /// <summary>Records whose references a query may ask to have filled in, each beside the record found.</summary>
    public const int MostIncludedFields = 2;

    /// <summary>
    /// A query's page stops growing at about this many bytes, and the rest come on the next page, so that a few
    /// padded records cannot make a list too long to read.
    /// </summary>
    public const int PageBytes = 1024 * 1024;

    /// <summary>
    /// The longest answer that the server sends: a page that has just reached <see cref="PageBytes"/> and then takes
    /// one more record with its inclusions, each as long as any may be once every character is escaped.
    /// </summary>
    public const int LargestAnswer = PageBytes + (1 + MostIncludedFields) * LargestRecord * 6;
}
