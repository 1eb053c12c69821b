using System.Collections.Concurrent;
using System.Diagnostics;
using Vantor.Dev;
using Vantor.Game;

namespace Vantor.Desktop.Tests;

/// <summary>The game in a real window of its own, on a virtual display, as a player who has played before.</summary>
sealed class GameWindow : IDisposable
{
    /// <summary>Each window's size: small enough for two to stand side by side on the virtual display.</summary>
    public const int Width = 480;

    public const int Height = 640;

    static readonly TimeSpan LongestOpening = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LongestSignIn = TimeSpan.FromMinutes(1);

    /// <summary>How long the game is given to take in a new size.</summary>
    static readonly TimeSpan SettlingTime = TimeSpan.FromMilliseconds(200);

    readonly Seat seat;
    readonly Process game;

    GameWindow(Seat seat, Process game, string id) => (this.seat, this.game, Id) = (seat, game, id);

    /// <summary>The window, as xdotool names it.</summary>
    public string Id { get; }

    public string Agent => seat.Agent;

    /// <summary>The agent's password, which the device keeps.</summary>
    public string Password => seat.Password;

    /// <summary>Every line that the game has written, errors among them.</summary>
    public ConcurrentQueue<string> Lines { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>Makes the agent's account and device, starts the game and places its window so far from the left.</summary>
    public static Task<GameWindow> Open(
        VirtualDisplay display,
        Uri server,
        string dataFolder,
        Agent agent,
        int left,
        int quality = 1
    )
    {
        string deviceFolder = ServerConnection.DeviceFolder(new PlayOptions(server, dataFolder, null, null));
        string password = agent.SettleDevice(server, deviceFolder);
        return Start(new Seat(display, server, dataFolder, agent.Name!, password, left, quality));
    }

    /// <summary>Starts the game again on the same device, in the same place, once this one has ended.</summary>
    public Task<GameWindow> Reopen() => Start(seat);

    static async Task<GameWindow> Start(Seat seat)
    {
        (VirtualDisplay display, Uri server, string dataFolder, _, _, _, _) = seat;
        string program = Path.GetFullPath("../../Vantor.Desktop/release/Vantor.Desktop.dll", AppContext.BaseDirectory);
        var game = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                $"\"{program}\" --server {server} --data \"{dataFolder}\" --quality {seat.Quality}"
            )
            {
                Environment =
                {
                    ["DISPLAY"] = display.Name,
                    ["WAYLAND_DISPLAY"] = null,
                    ["SDL_VIDEO_DRIVER"] = "x11",
                    ["SDL_AUDIO_DRIVER"] = "dummy",
                    // The virtual display has no vertical sync, so a window draws as often as it can: one thread of
                    // the software rasteriser keeps the frames coming and leaves the other cores to the other tests.
                    ["LP_NUM_THREADS"] = "1",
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
        var window = new GameWindow(seat, game, id);
        game.OutputDataReceived += (_, line) => window.Note(window.Lines, line.Data);
        game.ErrorDataReceived += (_, line) => window.Note(window.Errors, line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        window.Place();
        return window;
    }

    /// <summary>
    /// Gives the window its size and place until it holds them. The game's window system sets the size that it opened
    /// with once it gets round to it, which on a busy machine can be well after the first look, so every look and tap
    /// puts the window back first; otherwise it would stand over the other window and off the display.
    /// </summary>
    (int Width, int Height) Place()
    {
        var waiting = Stopwatch.StartNew();
        while (Size != (Width, Height))
        {
            Assert.True(waiting.Elapsed < LongestOpening, "The window would not take its size.");
            seat.Display.Do($"windowsize {Id} {Width} {Height} windowmove {Id} {seat.Left} 0");
            Thread.Sleep(SettlingTime);
        }
        return (Width, Height);
    }

    /// <summary>Waits until the agent is signed in and the home screen is complete.</summary>
    public Task WaitForSignIn() => WaitForLine(BackendDataManager.SignedInLine, LongestSignIn);

    /// <summary>
    /// Waits for the day's missions, which a returning agent is shown once the menu has settled, and puts them away.
    /// </summary>
    public async Task PutAwayTheDaysMissions()
    {
        await Eventually.Until(
            () => Task.FromResult(Shows(MenuPlaces.Close, MenuPlaces.CloseMissionsRim)),
            LongestSignIn
        );
        await Task.Delay(MenuPlaces.PopupSprings);
        Tap(MenuPlaces.CloseMissions);
        await Eventually.Until(
            () => Task.FromResult(!Shows(MenuPlaces.Close, MenuPlaces.CloseMissionsRim)),
            MenuPlaces.PopupSprings * 2
        );
    }

    async Task WaitForLine(string line, TimeSpan within)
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
        seat.Display.Do($"mousemove --window {Id} {x} {y} click 1");
    }

    /// <summary>Whether the window shows about this colour at a place of the stage.</summary>
    public bool Shows((byte Red, byte Green, byte Blue) colour, Vector2 place)
    {
        const int Tolerance = 24;
        (int x, int y) = PixelOf(place);
        (byte red, byte green, byte blue) = seat.Display.ColourAt(Id, x, y);
        return Math.Abs(red - colour.Red) + Math.Abs(green - colour.Green) + Math.Abs(blue - colour.Blue) < Tolerance;
    }

    /// <summary>Presses and releases a key, by its X name.</summary>
    public void Press(string key) => seat.Display.Do($"windowfocus --sync {Id} key {key}");

    public void Type(string text) => seat.Display.Do($"windowfocus --sync {Id} type --delay 50 \"{text}\"");

    (int X, int Y) PixelOf(Vector2 place)
    {
        (int width, int height) = Place();
        float scale = MathF.Min(width / Stage.Width, height / Stage.Height);
        Vector2 pixel = new Vector2(width, height) / 2 + (place - Stage.Centre) * new Vector2(scale, -scale);
        return ((int)pixel.X, (int)pixel.Y);
    }

    (int Width, int Height) Size
    {
        get
        {
            string[] words = seat.Display.Do($"getwindowgeometry --shell {Id}").Split('\n');
            int Read(string name) => int.Parse(words.First(word => word.StartsWith(name + "="))[(name.Length + 1)..]);
            return (Read("WIDTH"), Read("HEIGHT"));
        }
    }

    /// <summary>Asks the game to quit, as a desktop session does at log-out, and waits for it to save and end.</summary>
    public async Task Close()
    {
        LogOut.Ask(game);
        await game.WaitForExitAsync().WaitAsync(LongestOpening);
    }

    /// <summary>Ends the game where it stands, as a crash or a pulled plug would.</summary>
    public void Kill()
    {
        if (!game.HasExited)
            game.Kill();
    }

    public void Dispose()
    {
        Kill();
        game.WaitForExit();
        game.Dispose();
    }

    /// <summary>Where a game runs: its display, server and folder, its agent, its window's place, and its picture.</summary>
    sealed record Seat(
        VirtualDisplay Display,
        Uri Server,
        string DataFolder,
        string Agent,
        string Password,
        int Left,
        int Quality
    );

    void Note(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
