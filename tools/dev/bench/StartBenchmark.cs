using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>
/// Times the start of the real program in a window, then, without a window, the way to the home screen and the memory
/// that ten races of one level leave behind.
/// </summary>
static class StartBenchmark
{
    const string Level = "Arena1Level3";
    const int Races = 10;

    /// <summary>At the top star level, so that no level-up screen comes between the races.</summary>
    static readonly Agent racer = new() { StarLevel = 9 };
    static readonly TimeSpan longestStart = TimeSpan.FromSeconds(120);
    static readonly TimeSpan settling = TimeSpan.FromSeconds(3);

    [Benchmark("start")]
    static object Measure()
    {
        string data = Directory.CreateTempSubdirectory("vantor-bench-").FullName;
        try
        {
            using var display = new VirtualDisplay();
            (double firstWindow, double firstMenu, _) = StartProgram(display, data);
            (double window, double menu, long menuResident) = StartProgram(display, data);

            using World world = new();
            var clock = Stopwatch.StartNew();
            Peer player = world.AddPlayer(racer);
            double homeFromNothing = clock.Elapsed.TotalSeconds;
            player.Quit();
            clock.Restart();
            player.Start().WaitForMenu();
            double home = clock.Elapsed.TotalSeconds;

            List<long> resident = [],
                managed = [];
            for (int race = 0; race < Races; race++)
            {
                new WholeRace(world, Level).Run();
                player.CollectPrize();
                managed.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
                resident.Add(Environment.WorkingSet >> 20);
            }

            return new
            {
                WindowSeconds = Round(window),
                MenuSceneSeconds = Round(menu),
                ContentFromNothingSeconds = Round(firstMenu),
                FirstWindowSeconds = Round(firstWindow),
                MenuResidentMegabytes = menuResident,
                HeadlessHomeScreenSeconds = Round(home),
                HeadlessHomeScreenFromNothingSeconds = Round(homeFromNothing),
                HeadlessResidentMegabytesAfterEachRace = resident,
                HeadlessManagedMegabytesAfterEachRace = managed,
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Starts the program with its own server, and tells when its window showed and its menu scene came up, and how
    /// much memory it then held.
    /// </summary>
    static (double Window, double Menu, long ResidentMegabytes) StartProgram(VirtualDisplay display, string data)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "../../Vantor.Desktop/release/Vantor.Desktop.dll");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", ["exec", Path.GetFullPath(program), "--data", data])
            {
                Environment = { ["DISPLAY"] = display.Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var menu = new TaskCompletionSource<double>();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == LoadingController.MenuLoadedLine)
                menu.TrySetResult(clock.Elapsed.TotalSeconds);
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            double window = double.NaN;
            while (double.IsNaN(window) && clock.Elapsed < longestStart && !game.HasExited)
                if (display.Do("search --onlyvisible --name Vantor").Length > 0)
                    window = clock.Elapsed.TotalSeconds;
            if (!menu.Task.Wait(longestStart))
                return (window, double.NaN, 0);
            Thread.Sleep(settling);
            game.Refresh();
            return (window, menu.Task.Result, game.WorkingSet64 >> 20);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    static double Round(double seconds) => Math.Round(seconds, 2);
}
