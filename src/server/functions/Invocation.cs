namespace Vantor.Server;

/// <summary>A call of one of the server's functions.</summary>
/// <param name="Sends">For the functions that send something to another player.</param>
/// <param name="Key">The key under which the device may send the call again, if it gave one.</param>
sealed record Invocation(string UserId, JsonObject Parameters, SendAllowance Sends, string? Key)
{
    public JsonNode Value(string name, FieldType type) => type.Check(name, Parameters[name]);

    public string Text(string name) => Value(name, FieldType.Word).AsText()!;
}
