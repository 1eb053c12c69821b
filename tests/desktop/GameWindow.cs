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

    GameWindow(VirtualDisplay display, Process game, string id, string agent, string password) =>
        (this.display, this.game, Id, Agent, Password) = (display, game, id, agent, password);

    /// <summary>The window, as xdotool names it.</summary>
    public string Id { get; }

    public string Agent { get; }

    /// <summary>The agent's password, which the device keeps.</summary>
    public string Password { get; }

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
        string password = agent.SettleDevice(server, deviceFolder);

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
        var window = new GameWindow(display, game, id, agent.Name!, password);
        game.OutputDataReceived += (_, line) => window.Note(window.Lines, line.Data);
        game.ErrorDataReceived += (_, line) => window.Note(window.Errors, line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        // The game sets its own size once it has opened, so the size is given until it holds.
        while (window.Size != (width, height))
        {
            Assert.True(waiting.Elapsed < LongestOpening, "The window would not take its size.");
            display.Do($"windowsize {id} {width} {height} windowmove {id} {left} 0");
            await Task.Delay(200);
        }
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

    /// <summary>Presses and releases the pointer on a place of the stage.</summary>
    public void Tap(Vector2 place)
    {
        (int x, int y) = PixelOf(place);
        display.Do($"mousemove --window {Id} {x} {y} click 1");
    }

    /// <summary>Whether the window shows about this colour at a place of the stage.</summary>
    public bool Shows((byte Red, byte Green, byte Blue) colour, Vector2 place)
    {
        const int Tolerance = 24;
        (int x, int y) = PixelOf(place);
        (byte red, byte green, byte blue) = display.ColourAt(Id, x, y);
        return Math.Abs(red - colour.Red) + Math.Abs(green - colour.Green) + Math.Abs(blue - colour.Blue) < Tolerance;
    }

    /// <summary>Presses and releases a key, by its X name.</summary>
    public void Press(string key) => display.Do($"windowfocus --sync {Id} key {key}");

    public void Photograph(string path) => display.Photograph(Id, path);

    (int X, int Y) PixelOf(Vector2 place)
    {
        (int width, int height) = Size;
        float scale = MathF.Min(width / Stage.Width, height / Stage.Height);
        Vector2 pixel = new Vector2(width, height) / 2 + (place - Stage.Centre) * new Vector2(scale, -scale);
        return ((int)pixel.X, (int)pixel.Y);
    }

    (int Width, int Height) Size
    {
        get
        {
            string[] words = display.Do($"getwindowgeometry --shell {Id}").Split('\n');
            int Read(string name) => int.Parse(words.First(word => word.StartsWith(name + "="))[(name.Length + 1)..]);
            return (Read("WIDTH"), Read("HEIGHT"));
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
