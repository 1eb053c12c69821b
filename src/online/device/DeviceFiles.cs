/*
 * Keeps named files as whole byte arrays in one folder, which the constructor creates if it is
 * missing. TryWrite fills a draft beside the target and moves it over the old file, so a failure
 * midway leaves the earlier contents in place.
 */
namespace Vantor.Online;

sealed class DeviceFiles : IFiles
{
    readonly string folder;

    public DeviceFiles(string folder) => this.folder = CreatePrivateFolder(folder).FullName;

    /// <summary>A folder that no other user of the computer can look into.</summary>
    public static DirectoryInfo CreatePrivateFolder(string path)
    {
        DirectoryInfo created = Directory.CreateDirectory(path);
        // CreateDirectory leaves an existing folder as it is, so the mode is set afterwards for
        // old and new folders alike. Setting it on Windows would throw.
        if (!OperatingSystem.IsWindows())
            created.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        return created;
    }

    /// <summary>
    /// A missing file gives null; other read failures reach the caller as exceptions.
    /// </summary>
    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public bool TryWrite(string name, byte[] contents)
    {
        string draft = $"{name}.new";
        try
        {
            using (FileStream file = File.Create(PathOf(draft)))
            {
                file.Write(contents);
                // The bytes must be on the disk before the move, or a power cut could leave the
                // final name on an incomplete file.
                file.Flush(flushToDisk: true);
            }
            Move(draft, name);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} could not be written: {error.Message}");
            return false;
        }
    }

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    string PathOf(string name) => Path.Combine(folder, name);
}
