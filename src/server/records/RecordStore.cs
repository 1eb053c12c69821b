/*
 * Maps records to table rows and back, as extension methods on a session, so that callers handle
 * Record objects and not SQL. Reads build their statement with Select, and all but FindRow turn
 * the rows into records with the hidden fields merged in. Insert and Upkeep pass the record
 * through Checked, which splits it into public and hidden text and holds it to a size limit. A
 * change to a loaded record reaches the table once Update or Upkeep is called.
 */
namespace Vantor.Server;

/// <summary>Reads and writes records with the server's own rights. A transaction locks each record that it loads.</summary>
static class RecordStore
{
    extension(Session session)
    {
        // Text that is not a valid id gives null without a query.
        public async Task<Row?> FindRow(RecordClass kind, string? id) =>
            Record.IsId(id) ? await session.First<Row>(session.Select(kind, "id = @id"), new { id }) : null;

        public async Task<Record?> Find(RecordClass kind, string? id) =>
            (await session.FindRow(kind, id))?.ToRecord(kind);

        public async Task<Record> Get(RecordClass kind, string? id) =>
            await session.Find(kind, id) ?? throw Refusal.Missing(kind.Name);

        // The class must have a NameField. SingleOrDefault throws if two records share the name,
        // so names have to be unique within the table.
        public async Task<Record?> FindNamed(RecordClass kind, string name) =>
            (await session.FindAll(kind, kind.NameField!, name)).SingleOrDefault();

        public Task<List<Record>> FindAll(RecordClass kind, string field, JsonNode value) =>
            session.FindAll(
                kind,
                $"{session.Database.Field(field)} = {session.Database.Value("@value")}",
                new { value = Json.Write(value) }
            );

        /// <summary>The newest record whose field holds the value.</summary>
        public async Task<Record?> FindLatest(RecordClass kind, string field, JsonNode value) =>
            (
                await session.First<Row>(
                    session.Select(
                        kind,
                        $"{session.Database.Field(field)} = {session.Database.Value("@value")} order by seq desc limit 1"
                    ),
                    new { value = Json.Write(value) }
                )
            )?.ToRecord(kind);

        public Task<List<Record>> FindAll(RecordClass kind) => session.FindAll(kind, "true", parameters: null);

        /// <param name="access">What the class gives by default.</param>
        public async Task<Record> Insert(RecordClass kind, JsonObject fields, AccessRequest? access = null)
        {
            fields[Json.Id] ??= session.Chance.NewId();
            (fields[Json.CreatedAt], fields[Json.UpdatedAt]) = (Json.Date(session.Now), Json.Date(session.Now));
            // AccessTo reads the record's own fields, so the record has to exist before its access
            // can be worked out. Nobody holds the place until the next line.
            Record record = new(kind, fields, Access.Nobody);
            record = record with { Access = kind.AccessTo(record).NarrowedTo(access) };

            int inserted = await session.Execute(
                $"""
                insert into {kind.Table} ({Row.Columns})
                values (@Id, @Readers, @Writers, {session.Database.Document("@Body")}, @Hidden) on conflict do nothing
                """,
                Checked(record)
            );
            // The statement skips a conflict instead of failing, so a count of zero is the only
            // sign that nothing was stored. Stopping here also keeps a name from being claimed for
            // a user who has no row.
            if (inserted == 0)
                throw Refusal.Conflict("That name is taken.");
            if (kind == RecordClass.Users)
                await NameKeys.Claim(session, record.Text(UserFields.Username), record.Id);
            return record;
        }

        /// <summary>Stores a change that a player asked for, as of now.</summary>
        public Task Update(Record record)
        {
            record[Json.UpdatedAt] = Json.Date(session.Now);
            // Upkeep sets the body and hidden columns alone, so readers and writers stay as Insert
            // stored them.
            return session.Upkeep(record);
        }

        /// <summary>
        /// Stores a change that the server makes of its own accord. The record's time of change stays, since it tells
        /// others when its owner was last about.
        /// </summary>
        public Task Upkeep(Record record) =>
            session.Execute(
                $"update {record.Class.Table} set body = {session.Database.Document("@Body")}, hidden = @Hidden where id = @Id",
                Checked(record)
            );

        public Task Delete(Record record) =>
            session.Execute($"delete from {record.Class.Table} where id = @Id", new { record.Id });

        async Task<List<Record>> FindAll(RecordClass kind, string condition, object? parameters) =>
            (await session.All<Row>(session.Select(kind, $"{condition} order by seq"), parameters)).ConvertAll(row =>
                row.ToRecord(kind)
            );

        // The lock clause comes last, which lets a condition bring its own order and limit, as
        // FindLatest's does. The condition enters the statement as plain text, so values belong in
        // the parameters.
        string Select(RecordClass kind, string condition) =>
            $"select {Row.Columns} from {kind.Table} where {condition} {(session.IsWriting ? session.Database.ForUpdate : "")}";
    }

    /// <summary>
    /// Length counts characters, not bytes, over both columns together. A row exactly at the limit
    /// passes.
    /// </summary>
    static Row Checked(Record record) =>
        Row.Of(record) is var row && row.Body.Length + (row.Hidden?.Length ?? 0) <= RecordLimits.LargestRecord
            ? row
            : throw Refusal.Malformed("The record is too large.");
}
