namespace Vantor.Server;

/// <summary>Puts the records that a query's results refer to in place of the references.</summary>
sealed class Inclusions
{
    /// <summary>Each is a lookup for every row of the page.</summary>
    const int MostFields = RecordLimits.MostIncludedFields;

    readonly string[] fields;
    readonly string callerId;

    /// <param name="asked">The name of a field, or an array of them.</param>
    public Inclusions(RecordClass kind, JsonNode? asked, string callerId)
    {
        this.callerId = callerId;
        JsonNode?[] names = asked switch
        {
            null => [],
            JsonArray many => [.. many],
            _ => [asked],
        };
        fields = [.. names.Select(name => FieldType.Word.Check("include", name).AsText()!).Distinct()];
        if (fields.Length > MostFields)
            throw Refusal.Malformed($"A query includes at most {MostFields} fields.");
        Array.ForEach(fields, field => kind.PublicType(field));
    }

    public async ValueTask<string> FillIn(Session session, string recordText)
    {
        if (fields.Length == 0)
            return recordText;

        JsonNode record = JsonNode.Parse(recordText)!;
        foreach (string field in fields)
        {
            if (record[field].AsReference() is not var (className, id))
                continue;
            if (await session.FindRow(RecordClass.Named(className), id) is { } row && row.Access.LetsRead(callerId))
            {
                record[field] = JsonNode.Parse(row.Shown.To(callerId));
                record[field]![Json.ClassName] = className;
            }
        }
        return Json.Write(record);
    }
}
