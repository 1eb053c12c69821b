namespace Vantor.Server;

/// <summary>A call of one of the server's functions.</summary>
/// <param name="Sends">For the functions that send something to another player.</param>
sealed record Invocation(string UserId, JsonObject Parameters, SendAllowance Sends)
{
    public JsonNode Value(string name, FieldType type) => type.Check(name, Parameters[name]);

    public string Text(string name) => Value(name, FieldType.Word).AsText()!;
}
