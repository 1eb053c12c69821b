namespace Vantor.Platform;

/// <summary>Named texts kept on the device. A change is stored at once.</summary>
public interface ISettings
{
    string? Get(string key);

    void Set(string key, string value);

    void Clear();
}
