using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>
/// Times the start of the real program in a window: from an empty folder, then again, then as a returning agent up to
/// the home screen. Without a window, it follows the memory over ten races of one level, and then over a round of play
/// that opens the card selection in every arena and races twice in each, after which the game should hold no more
/// content than the menu needs.
/// </summary>
static class StartBenchmark
{
    const string Level = "Arena1Level3";
    const int Races = 10;
    const int RacesInEachArena = 2;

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
            string[] alone = ["--data", Path.Combine(data, "alone")];
            Start fromNothing = StartProgram(display, alone, LoadingController.MenuLoadedLine);
            Start again = StartProgram(display, alone, LoadingController.MenuLoadedLine);

            using World world = new();
            Peer player = world.AddPlayer(racer);
            player.Quit();
            Start home = StartProgram(display, AsReturningAgent(world, player, data), BackendDataManager.SignedInLine);

            player.Start().WaitForMenu();
            player.WaitUntil(ContentBundleManager.IsAllDone);
            string[] menuNeeds = LoadedBundles(player);
            List<long> resident = [],
                managed = [];
            for (int race = 0; race < Races; race++)
            {
                new WholeRace(world, Level).Run();
                player.CollectPrize();
                managed.Add(GC.GetTotalMemory(forceFullCollection: true) >> 20);
                resident.Add(Environment.WorkingSet >> 20);
            }
            List<long> residentByArena = [];
            for (int arena = 1; arena <= MenuControl.ArenaCodes.Count; arena++)
            {
                foreach (int level in LevelNames.Allowed(arena).Take(RacesInEachArena))
                {
                    int shown = arena;
                    player.Run(() => MenuControl.instance!.levelSelection.SetArenaSelected(shown - 1));
                    new WholeRace(world, LevelNames.Scene(arena, level)).Run();
                    player.CollectPrize();
                }
                residentByArena.Add(Environment.WorkingSet >> 20);
            }
            player.WaitUntil(ContentBundleManager.IsAllDone);
            string[] loadedAfter = LoadedBundles(player);

            return new
            {
                WindowSeconds = again.Window,
                MenuSceneSeconds = again.Reached,
                HomeScreenSeconds = home.Reached,
                ContentFromNothingSeconds = fromNothing.Reached,
                HomeScreenResidentMegabytes = home.ResidentMegabytes,
                HeadlessResidentMegabytesAfterEachRace = resident,
                HeadlessManagedMegabytesAfterEachRace = managed,
                HeadlessResidentMegabytesAfterEachArena = residentByArena,
                BundlesTheMenuNeeds = menuNeeds.Length,
                BundlesLoadedBeyondThemAfterEveryArena = loadedAfter.Except(menuNeeds).ToArray(),
                BundlesTheyLackAfterEveryArena = menuNeeds.Except(loadedAfter).ToArray(),
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static string[] LoadedBundles(Peer player) =>
        player.Get(() => ContentBundleManager.LoadedBundles.Order().ToArray());

    /// <summary>Hands a headless player's device folder, content cache and all, to the real program.</summary>
    static string[] AsReturningAgent(World world, Peer player, string data)
    {
        string folder = Path.Combine(data, "agent");
        string device = ServerConnection.DeviceFolder(new PlayOptions(world.ServerAddress, folder, null, null));
        foreach (string file in Directory.EnumerateFiles(player.Folder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(device, Path.GetRelativePath(player.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return ["--data", folder, "--server", $"{world.ServerAddress}"];
    }

    /// <summary>When the window showed and the awaited line was logged, and how much memory the program then held.</summary>
    readonly record struct Start(double Window, double Reached, long ResidentMegabytes);

    static Start StartProgram(VirtualDisplay display, string[] arguments, string awaited)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "../../Vantor.Desktop/release/Vantor.Desktop.dll");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", ["exec", Path.GetFullPath(program), .. arguments])
            {
                Environment = { ["DISPLAY"] = display.Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var reached = new TaskCompletionSource<double>();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == awaited)
                reached.TrySetResult(clock.Elapsed.TotalSeconds);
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
            if (!reached.Task.Wait(longestStart))
                return new(Round(window), double.NaN, 0);
            Thread.Sleep(settling);
            game.Refresh();
            return new(Round(window), Round(reached.Task.Result), game.WorkingSet64 >> 20);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    static double Round(double seconds) => Math.Round(seconds, 2);
}
