namespace Vantor.Online;

/// <summary>
/// The data folder that one copy of the game holds while it runs. A second copy on the same computer would overwrite
/// what the first has not sent yet, so it takes a folder of its own beside it: a device of its own, as another phone
/// would be, which can be linked to the same agent.
/// </summary>
sealed class DeviceFolder : IDisposable
{
    const string LockName = ".lock";

    /// <summary>More copies than this at once are not a player's.</summary>
    const int MostCopies = 8;

    readonly FileStream held;

    DeviceFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    public string Path { get; }

    /// <summary>The folder itself if no other copy holds it, or else the first free one beside it.</summary>
    public static DeviceFolder Claim(string folder)
    {
        for (int copy = 1; copy <= MostCopies; copy++)
        {
            string path = copy == 1 ? folder : $"{folder}-{copy}";
            DeviceFiles.CreatePrivateFolder(path);
            if (TryHold(System.IO.Path.Combine(path, LockName)) is { } held)
            {
                if (copy > 1)
                    Log.Warning(
                        $"{folder} is in use by another copy of the game, which keeps it; this one uses {path}."
                    );
                return new DeviceFolder(path, held);
            }
        }
        throw new IOException($"{MostCopies} copies of the game are using it already.");
    }

    // The lock is the operating system's, so it goes with the process however that ends.
    static FileStream? TryHold(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => held.Dispose();
}
