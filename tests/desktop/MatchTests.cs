using Vantor.Dev;
using Vantor.Game;

namespace Vantor.Desktop.Tests;

public sealed class MatchTests : IDisposable
{
    const int Width = 480;
    const int Height = 640;

    static readonly TimeSpan LongestSignIn = TimeSpan.FromMinutes(1);

    readonly string folder = Directory.CreateTempSubdirectory("vantor-match-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Two_windows_sign_in_to_one_served_world_as_returning_agents()
    {
        using var display = new VirtualDisplay();
        await using var server = await GameServerProcess.Start(Path.Combine(folder, "server"));
        using var first = await Open("Speedy Gherkin", left: 0);
        using var second = await Open("Captain Crumpet", left: Width + Width / 3);
        await first.WaitForLine(BackendDataManager.SignedInLine, LongestSignIn);
        await second.WaitForLine(BackendDataManager.SignedInLine, LongestSignIn);
        Assert.Empty(first.Errors);
        Assert.Empty(second.Errors);

        Task<GameWindow> Open(string name, int left) =>
            GameWindow.Open(
                display,
                server.Address,
                Path.Combine(folder, name),
                new Agent { Name = name },
                left,
                Width,
                Height
            );
    }
}
