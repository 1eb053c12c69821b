namespace Vantor.Platform;

public enum ChangeKind
{
    Set,
    Increment,
    Add,
    Remove,
}

/// <summary>One thing done to one field of a record.</summary>
/// <param name="Unit">Changes of one unit reach the server together or not at all.</param>
public readonly record struct FieldChange(string Key, ChangeKind Kind, object? Value, int Unit = 0)
{
    public void ApplyTo(Dictionary<string, object?> fields)
    {
        object? old = fields.GetValueOrDefault(Key);
        IEnumerable<string> items = old as IEnumerable<string> ?? [];
        fields[Key] = (Kind, Value) switch
        {
            (ChangeKind.Increment, long step) => (old as long? ?? 0) + step,
            (ChangeKind.Add, string item) => items.Union([item]).ToArray(),
            (ChangeKind.Remove, string item) => items.Except([item]).ToArray(),
            _ => Value,
        };
    }
}
