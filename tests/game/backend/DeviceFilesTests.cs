/*
 * Checks in a temporary folder, removed after each test, that a save failing midway costs neither
 * the old file nor the unsaved change.
 */
using Vantor.Online;

namespace Vantor.Game.Tests;

public sealed class DeviceFilesTests : IDisposable
{
    /// <summary>A device that takes the file open but refuses every byte written to it, as a full disk does.</summary>
    const string FullDisk = "/dev/full";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_save_readable_and_a_later_flush_writes_the_change()
    {
        var files = new DeviceFiles(folder.FullName);
        var store = new UserSaveData(files);
        store.SetInt("coins", 10, save: true);
        byte[] saved = files.Read(UserSaveData.FileName)!;

        string draft = Path.Combine(folder.FullName, $"{UserSaveData.FileName}.new");
        // The draft is written before it replaces the save, so a link under the draft's name makes
        // that write fail while the real file stays untouched.
        File.CreateSymbolicLink(draft, FullDisk);
        store.SetInt("coins", 20, save: true);

        Assert.Equal(saved, files.Read(UserSaveData.FileName));
        Assert.Equal(10, new UserSaveData(files).GetInt("coins"));

        File.Delete(draft);
        // The failed save must have left the store dirty, or this flush would write nothing and 10
        // would remain.
        store.FlushIfDirty();
        Assert.Equal(20, new UserSaveData(files).GetInt("coins"));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
