/*
 * Starts the built game as a process of its own and judges it by its output, exit code and files.
 * Start launches it with the test's scratch folder as its data folder and a controlled set of
 * environment variables. Starts that cannot work go through AssertRefused and must leave the
 * folder empty. The one that works has to open a window, keep running, and end cleanly when asked
 * to.
 */
using System.Diagnostics;
using Vantor.Dev;

namespace Vantor.Desktop.Tests;

public sealed class StartTests() : ScratchFolderTests("start")
{
    /// <summary>How long a fresh start may take to show its window on a busy machine.</summary>
    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2);

    /// <summary>How long the game must keep running once its window is up.</summary>
    static readonly TimeSpan Running = TimeSpan.FromSeconds(5);

    /// <summary>Saving and stopping the game's own server, on a busy machine.</summary>
    static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// None of these cases has a display, yet where an argument is wrong the single line has to
    /// name the argument.
    /// </summary>
    [Theory]
    [InlineData("", "no display")]
    [InlineData("--quality 4", "0 to 3")]
    [InlineData("--server file:///etc", "http://")]
    [InlineData("--fast", "--fast")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, string reason)
    {
        using var game = Start(arguments, display: null);
        AssertRefused(game, reason);
        // The refusal has to come before anything is written to the data folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Folder));
    }

    [Fact]
    public void A_display_without_OpenGL_3_3_is_refused_in_one_line()
    {
        using var display = new VirtualDisplay();
        using var game = Start("", display.Name, ("MESA_GL_VERSION_OVERRIDE", "3.2"));
        AssertRefused(game, "OpenGL 3.3");
        Assert.Empty(Directory.EnumerateFileSystemEntries(Folder));
    }

    [Fact]
    public async Task A_fresh_start_without_a_sound_device_runs_in_its_window_in_silence_and_ends_cleanly()
    {
        using var display = new VirtualDisplay();
        using var game = Start("", display.Name, ("SDL_AUDIO_DRIVER", "none-here"));
        // Both streams are read from the start, since a game that fills an unread pipe would
        // block.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();

        var waiting = Stopwatch.StartNew();
        // The search prints nothing until a window with exactly this title exists. A game that
        // ends early fails the test with its own error text instead of using up the two minutes.
        while (display.Do("search --name \"^Vantor Games$\"") == "")
        {
            if (game.HasExited)
                Assert.Fail(await errors);
            Assert.True(waiting.Elapsed < LongestStart, "No window opened.");
            await Task.Delay(100);
        }
        await Task.Delay(Running);
        if (game.HasExited)
            Assert.Fail(await errors);

        LogOut.Ask(game);
        // WaitAsync throws if the game has not ended after 30 seconds, so a hanging quit fails the
        // test.
        await game.WaitForExitAsync().WaitAsync(LongestQuit);

        Assert.Equal((0, ""), (game.ExitCode, await errors));
        Assert.Contains("Playing without sound", await output);
        // The world's file shows that the game's own server kept its data under the folder passed
        // as --data.
        Assert.True(File.Exists(Path.Combine(Folder, "server", "world.db")));
    }

    Process Start(string arguments, string? display, params (string Name, string Value)[] settings)
    {
        string program = Path.GetFullPath("../../Vantor.Desktop/release/Vantor.Desktop.dll", AppContext.BaseDirectory);
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" --data \"{Folder}\" {arguments}")
        {
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // These come last, so a test can also replace one of the variables set above.
        foreach ((string name, string value) in settings)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    static void AssertRefused(Process game, string reason)
    {
        // Nobody awaits this read. It only drains the output, so that the game cannot block on it
        // while the errors are read to their end.
        game.StandardOutput.ReadToEndAsync();
        string[] lines = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.Contains(reason, Assert.Single(lines));
        Assert.NotEqual(0, game.ExitCode);
    }
}
