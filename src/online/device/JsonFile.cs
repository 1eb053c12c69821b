using System.Text.Json;

namespace Vantor.Online;

/// <summary>A value that is kept in one of the device's files. A damaged file reads as a new value.</summary>
sealed class JsonFile<T>(IFiles files, string name)
    where T : class, new()
{
    public T Value => field ??= Load() ?? new();

    public void Change(Action<T> change)
    {
        change(Value);
        files.TryWrite(name, JsonSerializer.SerializeToUtf8Bytes(Value, Json.Options));
    }

    T? Load()
    {
        try
        {
            return files.Read(name) is { } bytes ? JsonSerializer.Deserialize<T>(bytes, Json.Options) : null;
        }
        catch (JsonException)
        {
            Log.Warning($"{name} is damaged, and starts afresh.");
            return null;
        }
    }
}
