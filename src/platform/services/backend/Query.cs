using System.Collections.Immutable;

namespace Vantor.Platform;

/// <summary>A search among the records of one class. Each step gives a new query.</summary>
public sealed record Query(string ClassName)
{
    public ImmutableList<(string Field, Is Test, object? Value)> Conditions { get; private init; } = [];
    public ImmutableList<string> Included { get; private init; } = [];
    public string? Order { get; private init; }
    public bool IsDescending { get; private init; }
    public int Skipped { get; private init; }
    public int? Limit { get; private init; }

    public Query Where(string field, object? value) => Where(field, Is.EqualTo, value);

    public Query Where(string field, Is test, object? value) =>
        this with
        {
            Conditions = Conditions.Add((field, test, value)),
        };

    public Query OrderBy(string field) => this with { Order = field, IsDescending = false };

    public Query OrderByDescending(string field) => this with { Order = field, IsDescending = true };

    public Query Skip(int count) => this with { Skipped = count };

    public Query Take(int count) => this with { Limit = count };

    /// <summary>Fills in the record that a reference field points to, which otherwise has only its id.</summary>
    public Query Include(string field) => this with { Included = Included.Add(field) };
}

public enum Is
{
    EqualTo,
    OtherThan,
    Below,
    AtMost,
    Above,
    AtLeast,
    OneOf,
    Containing,
    Present,
}
