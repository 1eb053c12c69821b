namespace Vantor.Server;

/// <summary>
/// An index of a class as a query may use it: its keys in order, then the age of the row, then the fields that it
/// holds beside them. A narrow index finds a handful of rows from its one key, which the query may then test as it
/// likes, and sort only as the class allows.
/// </summary>
/// <param name="SortedBy">For a narrow index, the one field by which what it finds may be sorted.</param>
sealed record QueryIndex(string[] Keys, string[] Held, bool IsNarrow = false, string? SortedBy = null)
{
    public IEnumerable<string> Fields => Keys.Concat(Held);

    /// <summary>Whether the index finds the query's rows without reading the rest of the table.</summary>
    /// <param name="order">The fields that the rows are sorted by, before their age.</param>
    /// <param name="queryable">The fields that some index of the class holds.</param>
    public bool Serves(IReadOnlyList<Condition> where, string[] order, IReadOnlySet<string> queryable)
    {
        if (Keys.Length == 0)
            return where.Count == 0 && order.Length == 0;
        if (IsNarrow)
            return where.Any(test => test.Field == Keys[0] && (IsPinning(test) || test.Op == "contains"))
                && where.All(test => queryable.Contains(test.Field))
                && (order.Length == 0 || (SortedBy is not null && order.SequenceEqual([SortedBy])));

        int pinned = Keys.TakeWhile(key => where.Any(test => test.Field == key && IsPinning(test))).Count();
        bool leads =
            pinned > 0
            || order.FirstOrDefault() == Keys[0]
            || where.Any(test => test.Field == Keys[0] && IsBounding(test));
        // Rows of several values of a key come in the order of the next key only within each value, so the database
        // would read them all to sort them.
        bool keepsOrder = Keys.Take(pinned).All(key => where.Any(test => test.Field == key && IsOneValue(test)));
        // Sorted by the first of the remaining keys alone, rows equal in it would come in the order of the next key
        // and not by age, so the database would read them all to sort them: the sort must take every remaining key.
        return leads
            && where.All(test => test.Op != "contains" && Fields.Contains(test.Field))
            && (order.Length == 0 || (keepsOrder && Keys.Skip(pinned).SequenceEqual(order)));
    }

    /// <summary>Whether the query holds the index's first key to one value, so that it reads one stretch of it.</summary>
    public bool IsPinnedBy(IReadOnlyList<Condition> where) =>
        Keys.Length > 0 && where.Any(test => test.Field == Keys[0] && IsOneValue(test));

    static bool IsPinning(Condition test) => test is { Op: "eq", Value: not null } or { Op: "in" };

    static bool IsOneValue(Condition test) =>
        test is { Op: "eq", Value: not null } or { Op: "in", Value: JsonArray { Count: 1 } };

    static bool IsBounding(Condition test) => IsPinning(test) || test.Op is "lt" or "le" or "gt" or "ge";
}
