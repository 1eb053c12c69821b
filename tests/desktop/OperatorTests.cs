/*
 * Runs operator commands against the data folder of a game server and checks what comes of them.
 * One test has a real server and game window, and follows the agent's coins on the server through
 * a push, a voucher and a push made while the game is closed. The other gives commands a folder
 * without a world, and expects a refusal that leaves the disk as it was.
 */
using Vantor.Dev;
using Vantor.Protocol;
using static Vantor.Desktop.Tests.Eventually;
using static Vantor.Desktop.Tests.MenuPlaces;

namespace Vantor.Desktop.Tests;

public sealed class OperatorTests() : ScratchFolderTests("operator")
{
    const string AgentName = "Speedy Gherkin";

    /// <summary>From the operator's command to the coins on the agent's record, on a busy machine.</summary>
    static readonly TimeSpan LongestDelivery = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_voucher_and_a_push_from_the_operator_reach_a_running_window_and_a_push_to_a_closed_game_waits()
    {
        using var display = new VirtualDisplay();
        string data = Path.Combine(Folder, "server");
        await using var server = await GameServerProcess.Start(data);
        var agent = new Agent { Name = AgentName, Coins = 0 };
        // The variable is assigned again when the game is reopened, so the finally block disposes
        // whichever window is current, before the server and the display go.
        GameWindow window = await GameWindow.Open(
            display,
            server.Address,
            Path.Combine(Folder, "device"),
            agent,
            left: 0
        );
        try
        {
            await window.WaitForSignIn();
            await window.PutAwayTheDaysMissions();

            GameServerProcess.Operate(data, "push", "coins", "75", "--agent", AgentName, "--title", "Free coins!");
            await TakePushedCoins(window, server, expected: 75);

            // The voucher is added while the game is already running, so the window has to redeem
            // something made after it signed in.
            GameServerProcess.Operate(data, "voucher", "add", "Hot Dog Day", "250c");
            window.Tap(AgentChip);
            await Task.Delay(PopupSprings);
            window.Tap(Voucher);
            await Task.Delay(PopupSprings);
            window.Type("Hot Dog Day");
            window.Press("Return");
            // The 75 coins already taken and the voucher's 250 make 325.
            await Until(async () => await Coins(server, window) == 325, LongestDelivery);

            await window.Close();
            // The window is closed before this push, so it can only be found on the next sign-in.
            // It brings 325 to 365.
            GameServerProcess.Operate(data, "push", "coins", "40", "--agent", AgentName, "--title", "More coins!");
            window = await window.Reopen();
            await window.WaitForSignIn();
            await TakePushedCoins(window, server, expected: 365);
            Assert.Empty(window.Errors);
        }
        finally
        {
            window.Dispose();
        }
    }

    [Theory]
    [InlineData("voucher", false)]
    [InlineData("config", true)]
    [InlineData("push coins 5", false)]
    public void An_operator_command_refuses_a_folder_that_holds_no_world_and_makes_none(
        string command,
        bool folderExists
    )
    {
        string mistyped = Path.Combine(Folder, "sevrer");
        if (folderExists)
            Directory.CreateDirectory(mistyped);

        (int status, string errors) = GameServerProcess.TryOperate(mistyped, command.Split(' '));

        Assert.NotEqual(0, status);
        // Splitting the trimmed output makes Assert.Single demand exactly one line, so a stack
        // trace would fail the test.
        Assert.Contains("no world", Assert.Single(errors.Trim().Split('\n')));
        // A missing folder must stay missing, and one that was there must stay, still empty.
        Assert.Equal(folderExists, Directory.Exists(mistyped));
        Assert.Empty(folderExists ? Directory.GetFileSystemEntries(mistyped) : []);
    }

    /// <summary>Waits for the banner, opens it, and takes what it offers.</summary>
    static async Task TakePushedCoins(GameWindow window, GameServerProcess server, int expected)
    {
        // The banner has to be on screen before it is tapped, and the popup gets time to spring
        // open before its button is.
        await Until(() => Task.FromResult(window.Shows(Panel, BannerPanel)), LongestDelivery);
        window.Tap(Banner);
        await Task.Delay(PopupSprings);
        window.Tap(TakeIt);
        await Until(async () => await Coins(server, window) == expected, LongestDelivery);
    }

    /// <summary>
    /// A record without a coins field counts as zero.
    /// </summary>
    static async Task<int> Coins(GameServerProcess server, GameWindow window) =>
        (int?)(await server.Agent(window.Agent, window.Password))[UserFields.Coins] ?? 0;
}
