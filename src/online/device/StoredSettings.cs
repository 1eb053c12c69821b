/*
 * Keeps string settings in one JSON file, read at first use and rewritten whole by each change.
 */
namespace Vantor.Online;

sealed class StoredSettings(IFiles files, string fileName) : ISettings
{
    readonly JsonFile<Dictionary<string, string>> file = new(files, fileName);

    public string? Get(string key) => file.Value.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        // An unchanged value costs no disk write. A missing key reads as null, so its first value
        // is written.
        if (Get(key) != value)
            file.Change(settings => settings[key] = value);
    }

    public void Clear() => file.Change(settings => settings.Clear());
}
