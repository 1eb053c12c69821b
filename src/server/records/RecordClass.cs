namespace Vantor.Server;

/// <summary>The fields of one class of records, and what players may do with them. By default they may do nothing.</summary>
abstract class RecordClass(string name, string table)
{
    public static readonly RecordClass Users = new UserClass();
    public static readonly RecordClass Config = new ConfigClass();
    public static readonly RecordClass Gifts = new GiftClass();
    public static readonly RecordClass Agencies = new AgencyClass();
    public static readonly RecordClass Chat = new ChatClass();
    public static readonly RecordClass Challenges = new AgencyChallengeClass();
    public static readonly RecordClass Invitations = new InvitationClass();
    public static readonly RecordClass Runs = new RunClass();

    static readonly Dictionary<string, RecordClass> byName = new[]
    {
        Users,
        Config,
        Gifts,
        Agencies,
        Chat,
        Challenges,
        Invitations,
        Runs,
        new ReportClass(Classes.Log, "logs", author: "logger", "message", "type"),
        new ReportClass(Classes.Feedback, "feedback", author: "sender", "feedbackText"),
        new ReportClass(Classes.Purchase, "purchases", author: "User", "cost", "item"),
    }.ToDictionary(kind => kind.Name);

    public string Name => name;
    public string Table => table;

    /// <summary>The field that holds a unique name, for a class that has one.</summary>
    public virtual string? NameField => null;

    /// <summary>The field that names the record's creator; null for a class whose records players cannot create.</summary>
    protected virtual string? Author => null;

    /// <summary>What readers see and queries may use.</summary>
    protected Dictionary<string, FieldType> Fields { get; } =
        new()
        {
            [Json.Id] = FieldType.Word,
            [Json.CreatedAt] = FieldType.Date,
            [Json.UpdatedAt] = FieldType.Date,
        };

    /// <summary>Those that the game's own queries use. Every class finds records by their ids.</summary>
    readonly List<QueryIndex> indexes = [new([Json.Id], [], IsNarrow: true)];

    /// <summary>The fields that only the server writes.</summary>
    protected HashSet<string> Kept { get; } = [Json.Id, Json.CreatedAt, Json.UpdatedAt];

    /// <summary>The fields that some index of the class holds, which alone a query may test or sort by.</summary>
    public IReadOnlySet<string> Queryable => field ??= indexes.SelectMany(index => index.Fields).ToHashSet();

    public static RecordClass Named(string name) => byName.GetValueOrDefault(name) ?? throw Refusal.Missing("class");

    public virtual bool IsPublic(string field) => true;

    public FieldType PublicType(string field) =>
        Fields.GetValueOrDefault(field) ?? throw Refusal.Forbidden($"\"{field}\" is not a field that can be queried.");

    public FieldType WritableType(string field) =>
        Kept.Contains(field)
            ? throw Refusal.Forbidden($"Only the server writes \"{field}\".")
            : Fields.GetValueOrDefault(field) ?? TypeOfOther(field);

    /// <summary>
    /// Whether every record of the class may be read by everyone. A query of a class that is not reads a stretch of
    /// the index that holds other players' records, which it throws away, unless its first key is pinned.
    /// </summary>
    public virtual bool IsReadByEveryone => true;

    /// <summary>
    /// Refuses a query that no index of the class serves, so that no query reads a whole table; nor, on a class not
    /// everyone reads, a range of the index's first key that runs over everyone's records.
    /// </summary>
    public void RequireIndexFor(IReadOnlyList<Condition> where, string? order)
    {
        string[] keys = order is null ? [] : [order, .. TieBreaker(order) is { } second ? [second] : (string[])[]];
        if (
            !indexes.Any(index => index.Serves(where, keys, Queryable) && (IsReadByEveryone || index.IsPinnedBy(where)))
        )
            throw Refusal.Malformed($"No index of {Name} serves that query.");
    }

    /// <summary>A second field to sort by among records that are equal in the first.</summary>
    public virtual string? TieBreaker(string field) => null;

    public abstract Access AccessTo(Record record);

    public async Task<Record> Create(Session session, string callerId, CreateRequest request)
    {
        if (Author is null)
            throw Refusal.Forbidden($"{Name} records cannot be created in this way.");

        Record draft = new(this, [], Access.Nobody);
        new Patch(new PatchRequest(request.Set)).ApplyTo(draft);
        JsonNode caller = Fields[Author] == FieldType.User ? Json.Reference(Classes.User, callerId) : callerId;
        if (!JsonNode.DeepEquals(draft[Author] ??= caller, caller))
            throw Refusal.Forbidden($"\"{Author}\" must be the caller.");

        await Creating(session, callerId, draft);
        Record record = await session.Insert(this, draft.Fields, request.Access);
        await Created(session, record);
        return record;
    }

    /// <summary>The user whom a new record would be sent to, for a class whose records go to someone.</summary>
    public virtual string? RecipientIn(JsonObject set) => null;

    /// <summary>Applies a patch, or refuses it.</summary>
    public virtual Task Change(Session session, string callerId, Record record, Patch patch) =>
        throw Refusal.Forbidden($"{Name} records cannot be changed.");

    /// <summary>Whether the access list lets a user ask for a change.</summary>
    public virtual bool TakesChangesFrom(string callerId, Record record) => record.Access.LetsWrite(callerId);

    public virtual bool CanBeDeletedBy(string callerId, Record record) => false;

    protected virtual FieldType TypeOfOther(string field) =>
        throw Refusal.Malformed($"{Name} has no field \"{field}\".");

    /// <summary>Checks and completes a new record before it is stored.</summary>
    protected virtual Task Creating(Session session, string callerId, Record record) => Task.CompletedTask;

    protected virtual Task Created(Session session, Record record) => Task.CompletedTask;

    protected void Declare(FieldType type, params string[] fields)
    {
        foreach (string field in fields)
            Fields[field] = type;
    }

    /// <summary>As a migration made it, for queries to use.</summary>
    protected void Index(string[] keys, params string[] held) => indexes.Add(new(keys, held));

    /// <summary>A unique or searched field, which queries may start from.</summary>
    /// <param name="sortedBy">A field by which the few records found may be sorted.</param>
    protected void NarrowIndex(string field, string? sortedBy = null) =>
        indexes.Add(new([field], [], IsNarrow: true, sortedBy));

    protected void Require(Record record, params string[] fields)
    {
        foreach (string field in fields)
            Fields[field].Check(field, record[field]);
    }

    /// <summary>Gives a field the only value that it may start with.</summary>
    protected static void StartWith(Record record, string field, JsonNode value)
    {
        if (!JsonNode.DeepEquals(record[field] ??= value, value))
            throw Refusal.Forbidden($"\"{field}\" starts as {value}.");
    }
}
