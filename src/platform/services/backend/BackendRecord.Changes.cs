namespace Vantor.Platform;

public sealed partial class BackendRecord
{
    readonly List<FieldChange> changes = [];
    Dictionary<string, object?> stored = [];
    int lastUnit;
    int openGroups;

    /// <summary>The fields as the server last confirmed them.</summary>
    public IReadOnlyDictionary<string, object?> Stored => stored;

    /// <summary>What has been done to the record since, oldest first.</summary>
    public IReadOnlyList<FieldChange> Changes => changes;

    public void Set(string key, object? value) =>
        Change(
            key,
            ChangeKind.Set,
            value switch
            {
                int number => (long)number,
                float number => (double)number,
                _ => value,
            }
        );

    /// <summary>Adds on the server, so that nobody else's addition is lost. An absent field counts as 0.</summary>
    public void Increment(string key, int by = 1) => Change(key, ChangeKind.Increment, (long)by);

    /// <summary>Adds a text to a list that does not hold it yet.</summary>
    public void Add(string key, string item) => Change(key, ChangeKind.Add, item);

    public void Remove(string key, string item) => Change(key, ChangeKind.Remove, item);

    /// <summary>Makes the changes stand or fall together, should the server turn down some of those saved beside them.</summary>
    public void Together(Action makeChanges)
    {
        if (openGroups++ == 0)
            lastUnit++;
        try
        {
            makeChanges();
        }
        finally
        {
            openGroups--;
        }
    }

    /// <summary>For the backend client: takes up again changes that an earlier run of the game made.</summary>
    public void Resume(IEnumerable<FieldChange> earlier)
    {
        int? unit = null;
        foreach (FieldChange change in earlier)
        {
            if (change.Unit != unit)
                (unit, lastUnit) = (change.Unit, lastUnit + 1);
            changes.Add(change with { Unit = lastUnit });
            changes[^1].ApplyTo(fields);
        }
    }

    /// <summary>For the backend client: this is what the server holds.</summary>
    public void Load(Dictionary<string, object?> values, DateTime createdAt, DateTime updatedAt)
    {
        (stored, CreatedAt, UpdatedAt) = (values, createdAt, updatedAt);
        ReplayChanges();
    }

    /// <summary>For the backend client: the server has stored the oldest changes.</summary>
    public void Confirm(int count, string id, DateTime savedAt)
    {
        if (Id.Length == 0)
            (Id, CreatedAt) = (id, savedAt);
        UpdatedAt = savedAt;
        foreach (FieldChange change in changes.Take(count))
            change.ApplyTo(stored);
        changes.RemoveRange(0, count);
    }

    /// <summary>For the backend client: the server will not have the oldest changes.</summary>
    public void Undo(int count)
    {
        changes.RemoveRange(0, count);
        ReplayChanges();
    }

    void Change(string key, ChangeKind kind, object? value)
    {
        if (openGroups == 0)
            lastUnit++;
        changes.Add(new FieldChange(key, kind, value, lastUnit));
        changes[^1].ApplyTo(fields);
    }

    void ReplayChanges()
    {
        fields = new(stored);
        foreach (FieldChange change in changes)
            change.ApplyTo(fields);
    }
}
