/*
 * Turns a query request into the SQL for one page and, if asked, for a count, both with the same
 * conditions. The constructor does all the work: it checks the ranges, translates each condition,
 * adds the rule that the caller must be among the readers, and last requires an index that serves
 * the query. Parameters fills up while the SQL text is built, so both statements must be run with
 * it.
 */
using Dapper;

namespace Vantor.Server;

/// <summary>A client's query as SQL. Field names come from the class's own list, and every value is a parameter.</summary>
sealed class RecordQuery
{
    const int HighestLimit = 100;
    const int HighestSkip = 1000;
    const int MostConditions = 16;
    const int MostAlternatives = 1000;

    /// <summary>A count goes no further than this, so that asking for one never reads more than a bounded range.</summary>
    public const int HighestCount = 10_000;

    /// <summary>
    /// With "is distinct from", a row that lacks the field counts as different from the value;
    /// "&lt;&gt;" would leave it out.
    /// </summary>
    static readonly Dictionary<string, string> comparisons = new()
    {
        ["eq"] = "=",
        ["ne"] = "is distinct from",
        ["lt"] = "<",
        ["le"] = "<=",
        ["gt"] = ">",
        ["ge"] = ">=",
    };

    readonly Database database;
    readonly RecordClass kind;
    int parameterCount;

    public RecordQuery(Database database, RecordClass kind, QueryRequest request, string callerId)
    {
        (this.database, this.kind) = (database, kind);
        // A missing limit or list of conditions passes these tests; the limit then becomes the
        // highest one.
        if (
            request.Limit is < 0 or > HighestLimit
            || request.Skip is < 0 or > HighestSkip
            || request.Where?.Count > MostConditions
        )
            throw Refusal.Malformed("The limit, the skip or the number of conditions is out of range.");

        // One parameter serves both the readers condition and the shown text. A caller without an
        // id finds only what everyone may read.
        string caller = Bind(callerId);
        string[] conditions =
        [
            .. request.Where?.Select(Test) ?? [],
            callerId is ""
                ? $"readers = '{Access.Everyone}'"
                : $"(readers = '{Access.Everyone}' or {database.Lists("readers", caller)})",
        ];

        // Each row comes as the text that the caller is sent, so that reading it is one call.
        string where = string.Join(" and ", conditions);
        Sql = $"""
            select {database.Shown(caller)} from {kind.Table}
            where {where} {Order(request)}
            limit {Bind(request.Limit ?? HighestLimit)} offset {Bind(request.Skip)}
            """;
        // Reading one row past the highest count tells exactly 10,000 from more than that.
        CountSql = request.Count
            ? $"select count(*) from (select 1 from {kind.Table} where {where} limit {HighestCount + 1}) found"
            : null;
        // Conditions that every row meets are left out, as they need no index. Test has by now
        // refused such a condition on any field but the name.
        kind.RequireIndexFor([.. request.Where?.Where(test => !IsEverything(test)) ?? []], request.OrderBy);
    }

    public string Sql { get; }

    /// <summary>How many records the conditions find, whatever the order, skip and limit; asked for by the caller.</summary>
    public string? CountSql { get; }
    public DynamicParameters Parameters { get; } = new();

    string Test(Condition condition)
    {
        (string name, string op, JsonNode? value) = condition;
        string field = Field(name);
        // The order of the cases matters. Nulls come before the comparisons, because "= null" is
        // never true in SQL, and an empty "in" becomes false, because "in ()" does not parse. A
        // longer list than is allowed falls through to the refusal, since "in" is not among the
        // comparisons.
        return (op, value) switch
        {
            ("exists", _) => value is null || FieldType.Flag.Check(op, value).IsTrue()
                ? $"{field} is not null"
                : $"{field} is null",
            ("eq", null) => $"{field} is null",
            ("ne", null) => $"{field} is not null",
            ("in", JsonArray { Count: 0 }) => "false",
            ("in", JsonArray { Count: <= MostAlternatives } values) =>
                $"{field} in ({string.Join(", ", values.Select(one => Value(name, one)))})",
            _ when IsEverything(condition) && name == kind.NameField => "true",
            ("contains", _)
                when name == kind.NameField
                    && value.AsText() is { } text
                    && text.EnumerateRunes().Count() is >= NameSearch.Shortest and <= NameSearch.Longest =>
                database.Contains(kind, name, text, Bind),
            _ when comparisons.TryGetValue(op, out string? comparison) => $"{field} {comparison} {Value(name, value)}",
            _ => throw Refusal.Malformed($"\"{op}\" cannot test \"{name}\" against that value."),
        };
    }

    /// <summary>Every name contains the empty text.</summary>
    static bool IsEverything(Condition test) => test is { Op: "contains", Value: var value } && value.AsText() is "";

    string Order(QueryRequest request)
    {
        if (request.OrderBy is not { } name)
            return "";

        // The two directions are exact opposites, nulls included. The direction goes on every key,
        // so rows equal in the sorted fields follow seq the same way.
        string direction = request.Descending ? "desc nulls last" : "asc nulls first";
        string[] keys = kind.TieBreaker(name) is { } second
            ? [Field(name), Field(second), "seq"]
            : [Field(name), "seq"];
        return $"order by {string.Join(", ", keys.Select(key => $"{key} {direction}"))}";
    }

    string Field(string name)
    {
        // Called only for its refusal: the name becomes part of the SQL text, so it must be one
        // that the class declares.
        kind.PublicType(name);
        return name == Json.Id ? "id" : database.Field(name);
    }

    string Value(string name, JsonNode? value)
    {
        // A bound may lie outside what the field can hold.
        FieldType type = kind.PublicType(name);
        // The type is probed with samples to choose a wider one. A Count field cannot hold -5, yet
        // "ge" -5 is a fair test: the type accepts 1, so the operand is checked as a Decimal. A
        // null operand is refused in each case.
        JsonNode operand = (
            type.Accepts(1) ? FieldType.Decimal
            : type.Accepts("text") ? FieldType.Text
            : type
        ).Check(name, value);
        return name == Json.Id ? Bind(operand.AsText()!) : database.Value(Bind(Json.Write(operand)));
    }

    string Bind(object value)
    {
        string name = $"@p{parameterCount++}";
        Parameters.Add(name, value);
        return name;
    }
}
