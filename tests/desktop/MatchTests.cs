using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Vantor.Dev;
using Vantor.Game;
using Vantor.Protocol;

namespace Vantor.Desktop.Tests;

public sealed class MatchTests : IDisposable
{
    const int Width = 480;
    const int Height = 640;

    // Where the menu's controls lie on the stage, which the window shows whole.
    static readonly Vector2 CloseMissions = new(691, 821);
    static readonly Vector2 Race = new(384, 240);
    static readonly Vector2 FindARace = new(536, 77);

    /// <summary>A place on "Find a race" below its label, and the colour of the main action there.</summary>
    static readonly Vector2 FindARaceLip = new(576, 35);
    static readonly (byte, byte, byte) MainAction = (255, 174, 23);

    static readonly TimeSpan LongestSignIn = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PopupSprings = TimeSpan.FromSeconds(2);
    static readonly TimeSpan LongestWayToTheCards = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LongestSearch = TimeSpan.FromSeconds(20);

    /// <summary>A lobby, a whole race with its end countdown, and the podium, on a busy machine.</summary>
    static readonly TimeSpan LongestMatch = TimeSpan.FromMinutes(4);

    readonly string folder = Directory.CreateTempSubdirectory("vantor-match-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Two_windows_meet_in_a_public_match_finish_it_and_come_back_to_race_again()
    {
        using var display = new VirtualDisplay();
        await using var server = await GameServerProcess.Start(Path.Combine(folder, "server"));
        using var first = await Open("Speedy Gherkin", left: 0);
        using var second = await Open("Captain Crumpet", left: Width + Width / 3);
        GameWindow[] both = [first, second];
        foreach (GameWindow window in both)
            await window.WaitForLine(BackendDataManager.SignedInLine, LongestSignIn);
        await Task.Delay(PopupSprings);
        foreach (GameWindow window in both)
            window.Tap(CloseMissions);

        await Meet(server, first, second);

        // The runners run by themselves; a tap pushes on past a roaring hot dog.
        await Until(
            async () =>
            {
                foreach (GameWindow window in both)
                    window.Press("space");
                return (await Task.WhenAll(both.Select(Played))).All(games => games == 1);
            },
            LongestMatch
        );
        await AssertRaceRecorded(server, first, second);

        // Past the podium, the prize and its pack, both are back in the menu and meet again.
        await Meet(server, first, second);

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

        async Task<int> Played(GameWindow window) =>
            (int?)(await server.Agent(window.Agent, window.Password))[UserFields.TotalGamesPlayed] ?? 0;
    }

    /// <summary>Both press "RACE!" and "Find a race", and come together in one lobby.</summary>
    static async Task Meet(GameServerProcess server, GameWindow host, GameWindow client)
    {
        foreach (GameWindow window in (GameWindow[])[host, client])
            await Until(
                () =>
                {
                    window.Tap(Race);
                    return Task.FromResult(window.Shows(MainAction, FindARaceLip));
                },
                LongestWayToTheCards
            );

        // The client searches once the host's match is listed, or each would open a match of its own.
        host.Tap(FindARace);
        await Until(async () => (await server.OpenMatches(host.Agent, host.Password)).Length == 1, LongestSearch);
        client.Tap(FindARace);
        await Until(
            async () => (await server.OpenMatches(host.Agent, host.Password)).SingleOrDefault()?.Players == 2,
            LongestSearch
        );
    }

    /// <summary>The host's record of the race holds both agents, and the server moved their trophies by it.</summary>
    static async Task AssertRaceRecorded(GameServerProcess server, GameWindow host, GameWindow client)
    {
        JsonObject run = Assert.Single(await server.Records(host.Agent, host.Password, Classes.Run));
        Assert.True((bool?)run["raceOver"]);
        string[] seats = ["server", "player2", "player3", "player4"];
        foreach (GameWindow window in (GameWindow[])[host, client])
        {
            JsonObject agent = await server.Agent(window.Agent, window.Password);
            string seat = Assert.Single(seats, seat => (string?)run[seat] == (string?)agent[Json.Id]);
            Assert.Equal(Trophies.Starting + (int)run[$"{seat}TrophyDelta"]!, (int)agent[UserFields.Trophies]!);
        }
    }

    static async Task Until(
        Func<Task<bool>> condition,
        TimeSpan within,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waiting = Stopwatch.StartNew();
        while (!await condition())
        {
            Assert.True(waiting.Elapsed < within, $"This never came true: {what}");
            await Task.Delay(TimeSpan.FromSeconds(0.5));
        }
    }
}
