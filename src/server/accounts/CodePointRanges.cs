namespace Vantor.Server;

/// <summary>A value for each range of code points, of ranges that do not overlap.</summary>
sealed class CodePointRanges<T>
{
    readonly (int First, int Last, T Value)[] ranges;
    readonly int[] firsts;

    public CodePointRanges(IEnumerable<(int First, int Last, T Value)> ranges)
    {
        this.ranges = [.. ranges.OrderBy(range => range.First)];
        firsts = [.. this.ranges.Select(range => range.First)];
    }

    public bool TryFind(int codePoint, out T value)
    {
        int found = Array.BinarySearch(firsts, codePoint);
        int at = found >= 0 ? found : ~found - 1;
        bool isIn = at >= 0 && codePoint <= ranges[at].Last;
        value = isIn ? ranges[at].Value : default!;
        return isIn;
    }
}
