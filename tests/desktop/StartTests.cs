using System.Diagnostics;

namespace Vantor.Desktop.Tests;

public sealed class StartTests
{
    [Theory]
    [InlineData("", "no display")]
    [InlineData("--quality 4", "0 to 3")]
    [InlineData("--server file:///etc", "http://")]
    [InlineData("--fast", "--fast")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        string program = Path.GetFullPath("../../Vantor.Desktop/release/Vantor.Desktop.dll", AppContext.BaseDirectory);
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
            {
                Environment =
                {
                    ["DISPLAY"] = null,
                    ["WAYLAND_DISPLAY"] = null,
                    ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                },
                RedirectStandardError = true,
            }
        )!;
        string[] lines = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.Contains(reason, Assert.Single(lines));
        Assert.NotEqual(0, game.ExitCode);
    }
}
