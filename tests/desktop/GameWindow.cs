using System.Collections.Concurrent;
using System.Diagnostics;
using Vantor.Dev;

namespace Vantor.Desktop.Tests;

/// <summary>The game in a real window of its own, on a virtual display, as a player who has played before.</summary>
sealed class GameWindow : IDisposable
{
    static readonly TimeSpan LongestOpening = TimeSpan.FromMinutes(1);

    readonly VirtualDisplay display;
    readonly Process game;

    GameWindow(VirtualDisplay display, Process game, string id) => (this.display, this.game, Id) = (display, game, id);

    /// <summary>The window, as xdotool names it.</summary>
    public string Id { get; }

    /// <summary>Every line that the game has written, errors among them.</summary>
    public ConcurrentQueue<string> Lines { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>Makes the agent's account and device, starts the game and places its window at the given corner.</summary>
    public static async Task<GameWindow> Open(
        VirtualDisplay display,
        Uri server,
        string dataFolder,
        Agent agent,
        int left,
        int width,
        int height
    )
    {
        string deviceFolder = ServerConnection.DeviceFolder(new PlayOptions(server, dataFolder, null, null));
        agent.SettleDevice(server, deviceFolder);

        string program = Path.GetFullPath("../../Vantor.Desktop/release/Vantor.Desktop.dll", AppContext.BaseDirectory);
        var game = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{program}\" --server {server} --data \"{dataFolder}\" --quality 1")
            {
                Environment =
                {
                    ["DISPLAY"] = display.Name,
                    ["WAYLAND_DISPLAY"] = null,
                    ["SDL_VIDEO_DRIVER"] = "x11",
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

        var waiting = Stopwatch.StartNew();
        string id;
        while ((id = display.Do($"search --all --pid {game.Id} --name \"^Vantor Games$\"")) == "")
        {
            if (game.HasExited)
                Assert.Fail(await game.StandardError.ReadToEndAsync());
            Assert.True(waiting.Elapsed < LongestOpening, "No window opened.");
            await Task.Delay(100);
        }
        var window = new GameWindow(display, game, id);
        game.OutputDataReceived += (_, line) => window.Note(window.Lines, line.Data);
        game.ErrorDataReceived += (_, line) => window.Note(window.Errors, line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        display.Do($"windowsize {id} {width} {height} windowmove {id} {left} 0");
        return window;
    }

    public async Task WaitForLine(string line, TimeSpan within)
    {
        var waiting = Stopwatch.StartNew();
        while (!Lines.Contains(line))
        {
            Assert.False(game.HasExited, $"The game ended before \"{line}\": {string.Join('\n', Errors)}");
            Assert.True(waiting.Elapsed < within, $"The game never wrote \"{line}\".");
            await Task.Delay(100);
        }
    }

    public void Dispose()
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        game.Dispose();
    }

    void Note(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
