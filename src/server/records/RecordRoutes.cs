/*
 * Serves creating, reading, changing, deleting and querying records over HTTP. The handlers do the
 * counting, the password hashing and the checks of a query's form before the main database call,
 * and check access to a record in the same call that reads, changes or deletes it. What each class
 * permits is left to RecordClass. A record that the caller may not read is refused as missing,
 * while one that can be read but not changed or deleted is refused as forbidden.
 */
using System.Text;

namespace Vantor.Server;

sealed class RecordRoutes(
    Database database,
    Passwords passwords,
    AttemptLimits limits,
    SendAllowance sends,
    StoredBytes stored,
    QueryTurns queries,
    ServerOptions options
) : IRoutes
{
    public void Map(Api api)
    {
        const string record = "/v1/records/{class}/{id}";
        api.Map("POST", "/v1/records/{class}", Create);
        // The two open routes leave it to ClassToRead to identify the caller.
        api.MapOpen("GET", record, Read);
        api.Map("PATCH", record, Change);
        api.Map("DELETE", record, Delete);
        api.MapOpen("POST", "/v1/queries/{class}", Query);
    }

    async Task<JsonNode?> Create(Call call)
    {
        RecordClass kind = RecordClass.Named(call["class"]);
        var request = await call.Body<CreateRequest>();
        // Comes before the counting below, so a repeated call that already has its answer uses up
        // no limit.
        if (await Repeats.Earlier(database, call) is (true, var earlier))
            return earlier;
        limits.CountRecord(call);
        stored.Count(call, Encoding.UTF8.GetByteCount(Json.Write(request.Set)));
        // Taken before the write and only for a class that names a recipient, so send stays null
        // for the others. From here on a failure has to give it back.
        SendAllowance.Taken? send = kind.RecipientIn(request.Set) is { } recipient
            ? sends.Take(
                kind.Name,
                call.UserId,
                recipient,
                await database.Read(session => SendAllowance.IsFriend(session, call.UserId, recipient))
            )
            : null;
        try
        {
            return await database.Write(session =>
                Repeats.Once(
                    session,
                    call,
                    options.RepeatsKept,
                    async () =>
                    {
                        Record record = await kind.Create(session, call.UserId, request);
                        // The dates are cloned because they still belong to the record's own
                        // fields, and a JsonNode cannot have two parents.
                        return new JsonObject
                        {
                            [Json.Id] = record.Id,
                            [Json.CreatedAt] = record[Json.CreatedAt]?.DeepClone(),
                            [Json.UpdatedAt] = record[Json.UpdatedAt]?.DeepClone(),
                        };
                    }
                )
            );
        }
        catch
        {
            // A refused gift or invitation costs nobody's allowance.
            send?.Return();
            throw;
        }
    }

    async Task<RawJson> Read(Call call)
    {
        RecordClass kind = await ClassToRead(call);
        Row? row = await database.Read(session => session.FindRow(kind, call["id"]));
        // An absent row and one that the caller may not read get the same refusal, so the answer
        // does not tell which it was.
        return row?.Access.LetsRead(call.UserId) == true
            ? new RawJson(row.Shown.To(call.UserId))
            : throw Refusal.Missing(kind.Name);
    }

    async Task<JsonNode?> Change(Call call)
    {
        var request = await call.Body<PatchRequest>();
        stored.RequireRoom();
        // Must run before the Patch is built, because it takes both password fields out of
        // request.Set; left in, they would be applied as ordinary fields.
        string? passwordHash = await TakeNewPassword(call, request);
        return await database.Write(session =>
            Repeats.Once(
                session,
                call,
                options.RepeatsKept,
                async () =>
                {
                    // Read inside the write, so that the access check and the change work on the
                    // same Record.
                    Record record = await Readable(session, call);
                    if (!record.Class.TakesChangesFrom(call.UserId, record))
                        throw Refusal.Forbidden("The record is not yours to change.");

                    // The class applies the patch to the record in memory or throws. A refusal
                    // therefore reaches neither the update nor the password change below.
                    await record.Class.Change(session, call.UserId, record, new Patch(request));
                    await session.Update(record);
                    if (passwordHash is not null)
                        await Logins.ChangePassword(session, call.UserId, passwordHash, call.Token);
                    return new JsonObject { [Json.UpdatedAt] = record[Json.UpdatedAt]?.DeepClone() };
                }
            )
        );
    }

    Task Delete(Call call) =>
        database.Write(async session =>
        {
            Record record = await Readable(session, call);
            // Both must agree: the record's list of writers and the class, which by default lets
            // nobody delete.
            if (!record.Access.LetsWrite(call.UserId) || !record.Class.CanBeDeletedBy(call.UserId, record))
                throw Refusal.Forbidden("The record is not yours to delete.");
            await session.Delete(record);
        });

    async Task<RawJson> Query(Call call)
    {
        RecordClass kind = await ClassToRead(call);
        limits.CountQuery(call);
        var request = await call.Body<QueryRequest>();
        // This and the inclusions check the request as they are built, so a malformed query is
        // refused before it waits for a turn.
        RecordQuery query = new(database, kind, request, call.UserId);
        Inclusions inclusions = new(kind, request.Include, call.UserId);
        using IDisposable turn = await queries.Enter(call.Caller, call.Context.RequestAborted);
        return await database.Read(
            async session =>
            {
                // The page is put together as text, so a record without inclusions goes out as the
                // database gave it and is never parsed.
                List<string> parts = ["{\"records\":["];
                // Counted after inclusions are filled in, and compared before the next record is
                // added. A page can thus pass the limit by its last record, but one large record
                // is still sent and not held back for good.
                long bytes = 0;
                foreach (string record in await session.All<string>(query.Sql, query.Parameters))
                {
                    // A short page says that there may be more; the game asks for the next one when it wants them.
                    if (bytes >= RecordLimits.PageBytes)
                        break;
                    // The opening part is already in the list, so a count above one means that a
                    // record came before and needs a comma.
                    if (parts.Count > 1)
                        parts.Add(",");
                    string filled = await inclusions.FillIn(session, record);
                    bytes += Encoding.UTF8.GetByteCount(filled);
                    parts.Add(filled);
                }
                parts.Add("]");
                // Beyond the highest count the number is not told.
                if (query.CountSql is { } count && await session.First<long>(count, query.Parameters) is var found)
                    parts.Add($",\"count\":{(found > RecordQuery.HighestCount ? "null" : found)}");
                parts.Add("}");
                return new RawJson(parts);
            },
            options.QueryTimeout
        );
    }

    /// <summary>Hashing is slow, so it happens before the transaction. A stolen session alone cannot change it.</summary>
    async Task<string?> TakeNewPassword(Call call, PatchRequest request)
    {
        // A null password counts as none given, and the request is then left as it was.
        if (call["class"] != Classes.User || request.Set?[UserFields.Password] is not { } password)
            return null;
        // Counted before the password is checked, so that wrong guesses count too.
        limits.CountAttempt(call, UserFields.Password);
        // Has to be read before the field is removed below. A missing current password is tried as
        // the empty text.
        string current = request.Set[UserFields.CurrentPassword].AsText() ?? "";
        request.Set.Remove(UserFields.Password);
        request.Set.Remove(UserFields.CurrentPassword);
        string? hash = await database.Read(session =>
            session.First<string>("select hash from passwords where user_id = @UserId", new { call.UserId })
        );
        // The new password is hashed only once the current one has matched.
        return await passwords.Matches(call, hash, current)
            ? await passwords.Hash(call, password.AsText())
            : throw Refusal.Forbidden("The current password is wrong.");
    }

    /// <summary>
    /// Config is the one class whose readers are not identified first.
    /// </summary>
    static async Task<RecordClass> ClassToRead(Call call)
    {
        if (call["class"] != Classes.Config)
            await call.Identify();
        return RecordClass.Named(call["class"]);
    }

    /// <summary>
    /// Gives Change and Delete their record, refusing one that the caller may not read as missing.
    /// The right to write is checked by each of them afterwards.
    /// </summary>
    static async Task<Record> Readable(Session session, Call call)
    {
        Record record = await session.Get(RecordClass.Named(call["class"]), call["id"]);
        return record.Access.LetsRead(call.UserId) ? record : throw Refusal.Missing(record.Class.Name);
    }
}
