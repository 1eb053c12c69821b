namespace Vantor.Platform;

/// <summary>Settings that are stored encrypted, with keys that only this user of the device can read.</summary>
public interface ISecrets : ISettings
{
    /// <summary>A random UUID that nobody can guess.</summary>
    string NewId();
}
