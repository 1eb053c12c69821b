using System.Runtime.InteropServices;
using Vantor.Game;
using Vantor.Protocol;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>One run of the game, from opening the window to closing it.</summary>
static class DesktopGame
{
    public static void Run(PlayOptions options)
    {
        Log.Written += WriteToConsole;
        NetworkLog.WriteTo((_, line) => Log.Warning(line));
        // Every run draws its own prizes and rivals; only the headless tools repeat a seed.
        Rng.Seed(Random.Shared.Next());
        var server = ServerConnection.StartServer(options);
        using var window = OpenWindow(server);
        using var sound = new SoundOutput();
        VideoPlayer.Folder = Installation.ContentFolder;
        var device = new DesktopDevice(options.Quality);
        (Services.Device, Services.Browser, Log.Verbose) = (device, device, device.IsDebugBuild);
        using var connection = new ServerConnection(options, server);

        // Left alone, the runtime would end the process at once and lose what is not yet saved.
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Quit(signal, device));
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Quit(signal, device));

        var loop = new GameLoop(window);
        StartGame();
        while (loop.Frame()) { }
    }

    /// <summary>A game without a window never starts, so the start of its server is undone.</summary>
    static GlWindow OpenWindow(Task<GameServer?> server)
    {
        try
        {
            return GlWindow.Open();
        }
        catch (StartFailure)
        {
            ServerConnection.Discard(server);
            throw;
        }
    }

    static void StartGame()
    {
        try
        {
            GameEntry.Start(
                new Bundle(File.ReadAllBytes(Path.Combine(Installation.ContentFolder, Bundle.BuiltInName)))
            );
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException)
        {
            throw new StartFailure($"The game's files are missing or damaged: {problem.Message}");
        }
    }

    static void Quit(PosixSignalContext signal, DesktopDevice device)
    {
        signal.Cancel = true;
        device.Quit();
    }

    static void WriteToConsole(LogSeverity severity, string line) =>
        (severity == LogSeverity.Info ? Console.Out : Console.Error).WriteLine(line);
}
