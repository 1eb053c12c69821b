namespace Vantor.Desktop.Tests;

/// <summary>Tests whose games and servers keep their files in a folder of their own, deleted after each test.</summary>
public abstract class ScratchFolderTests(string name) : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory($"vantor-{name}-").FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
