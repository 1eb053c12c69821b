namespace Vantor.Server;

/// <summary>A call of one of the server's functions.</summary>
sealed record Invocation(string UserId, JsonObject Parameters)
{
    public JsonNode Value(string name, FieldType type) => type.Check(name, Parameters[name]);

    public string Text(string name) => Value(name, FieldType.Word).AsText()!;
}
