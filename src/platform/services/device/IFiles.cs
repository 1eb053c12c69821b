namespace Vantor.Platform;

/// <summary>The files in the game's own folder on the device.</summary>
public interface IFiles
{
    /// <summary>Null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file whole or not at all.</summary>
    bool TryWrite(string name, byte[] contents);

    void Move(string name, string newName);

    void Delete(string name);
}
