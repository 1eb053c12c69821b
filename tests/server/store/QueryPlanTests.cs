using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Server.Tests;

/// <summary>
/// Every query that the server accepts, of every shape that a modified client could send, is asked of the database's
/// own planner, which must find its rows in an index and keep them in the index's order.
/// </summary>
public sealed partial class QueryPlanTests
{
    static readonly string[] ops = ["eq", "ne", "lt", "gt", "in", "in2", "exists", "contains"];

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task No_accepted_query_sorts_or_scans_outside_an_index(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        Database database = world.Server.Get<Database>();

        List<string> faults = [];
        int accepted = 0;
        foreach (RecordClass kind in RecordClasses())
        foreach (QueryRequest request in Shapes(kind, ann.Id))
        {
            RecordQuery query;
            try
            {
                query = new(database, kind, request, ann.Id);
            }
            catch (Refusal)
            {
                continue;
            }
            accepted++;
            // A page of a class in no order reads no more rows than it shows; the agencies found by a few letters of
            // their name are sorted by rank, as the agency list shows them, and only those.
            if (request is { Where: [], OrderBy: null } || IsNameSearchInOrder(kind, request))
                continue;
            string[] plan = await Plan(world, store, query);
            if (plan.FirstOrDefault(IsOutsideAnIndex) is { } step)
                faults.Add($"{kind.Name} {Json.Write(request)}: {step}");
            // Of a class that not everyone reads, a range of the first key walks everyone's records to show one's own.
            else if (!kind.IsReadByEveryone && !plan.Any(PinsFirstKey))
                faults.Add($"{kind.Name} {Json.Write(request)} walks the index: {string.Join(" / ", plan)}");
        }

        Assert.InRange(accepted, 50, int.MaxValue);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>
    /// On PostgreSQL, a plan is the cheapest for the table's rows as they are now, so sorting and reading the whole
    /// table are priced out of reach: what remains is what the indexes allow.
    /// </summary>
    static Task<string[]> Plan(TestWorld world, string store, RecordQuery query) =>
        world.Read(async session =>
        {
            if (store == TestWorld.Sqlite)
                return (
                    await session.All<(long, long, long, string Detail)>(
                        $"explain query plan {query.Sql}",
                        query.Parameters
                    )
                )
                    .ConvertAll(step => step.Detail)
                    .ToArray();
            await session.Execute("set enable_seqscan = off; set enable_sort = off");
            try
            {
                return [.. await session.All<string>($"explain {query.Sql}", query.Parameters)];
            }
            finally
            {
                await session.Execute("reset all");
            }
        });

    static bool IsNameSearchInOrder(RecordClass kind, QueryRequest request) =>
        kind == RecordClass.Agencies
        && request.OrderBy is not null
        && request.Where!.Any(test => test.Field == kind.NameField && test.Op is "contains" or "eq" or "in");

    static bool IsOutsideAnIndex(string step) =>
        step.Contains("TEMP B-TREE") || SqliteTableScan().IsMatch(step) || PostgresScanOrSort().IsMatch(step);

    static bool PinsFirstKey(string step) => SqlitePinned().IsMatch(step) || PostgresPinned().IsMatch(step);

    [GeneratedRegex(@"^SEARCH \w+ USING .*\((<expr>|\w+)=\?")]
    private static partial Regex SqlitePinned();

    [GeneratedRegex(@"Index Cond: \(+(\w+|NULLIF\((?:[^()]|\([^()]*\))*\)) = ")]
    private static partial Regex PostgresPinned();

    [GeneratedRegex(@"^SCAN \w+$")]
    private static partial Regex SqliteTableScan();

    [GeneratedRegex(@"(^|->\s+)(Seq Scan|Sort|Incremental Sort)\b")]
    private static partial Regex PostgresScanOrSort();

    static IEnumerable<RecordClass> RecordClasses() =>
        typeof(Classes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Select(name => Try(() => RecordClass.Named(name)))
            .OfType<RecordClass>();

    /// <summary>No condition, one or two on different fields, each in every order that the class's fields allow.</summary>
    static IEnumerable<QueryRequest> Shapes(RecordClass kind, string callerId)
    {
        string[] fields = [.. kind.Queryable];
        Condition[] single = [.. fields.SelectMany(field => ops.Select(op => Test(kind, field, op, callerId)))];
        IEnumerable<Condition[]> wheres =
        [
            [],
            .. single.Select(test => new[] { test }),
            .. single.SelectMany(first =>
                single
                    .Where(second => string.CompareOrdinal(first.Field, second.Field) < 0)
                    .Select(second => new[] { first, second })
            ),
        ];
        foreach (Condition[] where in wheres)
        foreach (string? order in fields.Prepend(null))
        foreach (bool descending in (bool[])[false, true])
            if (order is not null || !descending)
                yield return new QueryRequest(where, order, descending);
    }

    static Condition Test(RecordClass kind, string field, string op, string callerId)
    {
        JsonNode value = SampleOf(kind.PublicType(field), callerId);
        return op switch
        {
            "in" => new(field, op, new JsonArray(value.DeepClone())),
            "in2" => new(field, "in", new JsonArray(value.DeepClone(), value.DeepClone())),
            "exists" => new(field, op, true),
            "contains" => new(field, op, "Agent"),
            _ => new(field, op, value),
        };
    }

    /// <summary>A value that the field may hold.</summary>
    static JsonNode SampleOf(FieldType type, string callerId) =>
        (
            (JsonNode[])
                [
                    true,
                    3,
                    "Agent",
                    Json.Date(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
                    .. RecordClasses().Select(kind => Json.Reference(kind.Name, callerId)),
                ]
        ).First(type.Accepts);

    static T? Try<T>(Func<T> make)
        where T : class
    {
        try
        {
            return make();
        }
        catch (Refusal)
        {
            return null;
        }
    }
}
