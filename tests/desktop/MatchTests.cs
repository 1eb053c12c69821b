using System.Text.Json.Nodes;
using Vantor.Dev;
using Vantor.Protocol;
using static Vantor.Desktop.Tests.Eventually;
using static Vantor.Desktop.Tests.MenuPlaces;

namespace Vantor.Desktop.Tests;

public sealed class MatchTests() : ScratchFolderTests("match")
{
    static readonly TimeSpan LongestWayToTheCards = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LongestSearch = TimeSpan.FromSeconds(20);
    static readonly TimeSpan LongestReturn = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LongestSave = TimeSpan.FromSeconds(20);

    /// <summary>A lobby, a whole race with its end countdown, and the podium, on a busy machine.</summary>
    static readonly TimeSpan LongestMatch = TimeSpan.FromMinutes(4);

    /// <summary>From the lobby to some way into the race.</summary>
    static readonly TimeSpan IntoTheRace = TimeSpan.FromSeconds(35);

    [Fact]
    public async Task Two_windows_meet_in_a_public_match_finish_it_and_come_back_to_race_again()
    {
        using var display = new VirtualDisplay();
        await using var server = await GameServerProcess.Start(Path.Combine(Folder, "server"));
        GameWindow[] both = await OpenTwo(display, server);
        using GameWindow first = both[0],
            second = both[1];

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

        async Task<int> Played(GameWindow window) =>
            (int?)(await server.Agent(window.Agent, window.Password))[UserFields.TotalGamesPlayed] ?? 0;
    }

    [Fact]
    public async Task When_the_host_window_is_closed_mid_race_the_other_comes_back_to_the_menu_with_a_word_and_races_on()
    {
        using var display = new VirtualDisplay();
        await using var server = await GameServerProcess.Start(Path.Combine(Folder, "server"));
        // The plainest picture may join a match, though it never hosts one that others join.
        GameWindow[] both = await OpenTwo(display, server, secondQuality: 0);
        using GameWindow host = both[0],
            client = both[1];
        await Meet(server, host, client);
        await Task.Delay(IntoTheRace);
        host.Kill();

        // The word comes over the menu for a moment only, so it is looked for without a pause.
        await Until(() => Task.FromResult(client.Shows(Confirm, DismissLip)), LongestReturn, pause: TimeSpan.Zero);
        await ToTheCards(client);
        client.Tap(FindARace);
        await Until(async () => (await server.OpenMatches(client.Agent, client.Password)).Length == 1, LongestSearch);
        Assert.Empty(client.Errors);
    }

    /// <summary>Two returning agents, each in a window of its own, in the menu with the day's missions put away.</summary>
    async Task<GameWindow[]> OpenTwo(VirtualDisplay display, GameServerProcess server, int secondQuality = 1)
    {
        GameWindow[] both =
        [
            await Open("Speedy Gherkin", left: 0, quality: 1),
            await Open("Captain Crumpet", left: GameWindow.Width + GameWindow.Width / 3, secondQuality),
        ];
        foreach (GameWindow window in both)
            await window.WaitForSignIn();
        foreach (GameWindow window in both)
            await window.PutAwayTheDaysMissions();
        return both;

        Task<GameWindow> Open(string name, int left, int quality) =>
            GameWindow.Open(
                display,
                server.Address,
                Path.Combine(Folder, name),
                new Agent { Name = name },
                left,
                quality
            );
    }

    /// <summary>Both press "RACE!" and "Find a race", and come together in one lobby.</summary>
    static async Task Meet(GameServerProcess server, GameWindow host, GameWindow client)
    {
        foreach (GameWindow window in (GameWindow[])[host, client])
            await ToTheCards(window);

        // The client searches once the host's match is listed, or each would open a match of its own.
        host.Tap(FindARace);
        await Until(async () => (await server.OpenMatches(host.Agent, host.Password)).Length == 1, LongestSearch);
        client.Tap(FindARace);
        await Until(
            async () => (await server.OpenMatches(host.Agent, host.Password)).Any(match => match.Players == 2),
            LongestSearch
        );
    }

    /// <summary>
    /// Presses "RACE!" until the choice of cards shows, first putting away with Escape whatever popup stands in the
    /// way, such as a mission that the last race completed. Each press is given time to bring its screen in, since a
    /// second press on a screen still coming in could land on one of its cards.
    /// </summary>
    static Task ToTheCards(GameWindow window) =>
        Until(
            () =>
            {
                if (window.Shows(MainAction, FindARaceLip))
                    return Task.FromResult(true);
                window.Press("Escape");
                window.Tap(Race);
                return Task.FromResult(false);
            },
            LongestWayToTheCards,
            pause: 2 * PopupSprings
        );

    /// <summary>
    /// The host's record of the race holds both agents, and the server moved their trophies by it. A player's game
    /// may be counted from its own report a moment before the host's word that the race is over lands, so that word
    /// is waited for.
    /// </summary>
    static async Task AssertRaceRecorded(GameServerProcess server, GameWindow host, GameWindow client)
    {
        await Until(
            () => Task.FromResult(server.Stored("runs").Any(run => (bool?)run["raceOver"] == true)),
            LongestSave
        );
        JsonObject run = Assert.Single(server.Stored("runs"));
        string[] seats = ["server", "player2", "player3", "player4"];
        foreach (GameWindow window in (GameWindow[])[host, client])
        {
            JsonObject agent = await server.Agent(window.Agent, window.Password);
            string seat = Assert.Single(seats, seat => (string?)run[seat] == (string?)agent[Json.Id]);
            Assert.Equal(Trophies.Starting + (int)run[$"{seat}TrophyDelta"]!, (int)agent[UserFields.Trophies]!);
        }
    }
}
