/*
 * Photographs the start of the game: the loading screen in three shapes, then the dialogs that can
 * bar the way. Three dialogs are switched on directly inside the player. The two gates are raised
 * through the world's configuration instead, followed by a recheck, and lowered again before the
 * next one, so that they do not overlap.
 */
using System.Text.Json.Nodes;

namespace Vantor.Dev;

static class StartStops
{
    const int DialogFrames = 120;

    [TourStop("start")]
    static void Loading(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        world.Step(12);
        tour.Shot(player, "loading");
        tour.Shot(player, "loading-wide", Tour.Wide);
        tour.Shot(player, "loading-tall", (540, 960));

        // The start-up hides the restart dialog once the menu is in, so the dialogs are shown after that.
        player.WaitUntil(() => Scenes.Active.Name == LevelNames.MenuScene);
        foreach (string dialog in (string[])["restart", "elsewhere", "signedout"])
        {
            player.Run(() => Raised(dialog).Active = true);
            world.Step(DialogFrames);
            tour.Shot(player, $"gate-{dialog}");
            player.Run(() => Raised(dialog).Active = false);
        }

        // Read inside the player, because the minVersion gate is raised to the very version that
        // is installed.
        string version = player.Get(() => Installation.Version);
        foreach ((string key, JsonNode raised, JsonNode lowered) in Gates(version))
        {
            world.Configure(key, raised);
            player.Run(() => LoadingController.instance!.RecheckMaintenance());
            world.Step(DialogFrames);
            tour.Shot(player, $"gate-{key}");
            world.Configure(key, lowered);
            player.Run(() => LoadingController.instance!.RecheckMaintenance());
            world.Step(DialogFrames);
        }
    }

    /// <summary>The two gates that the operator raises in the remote configuration.</summary>
    static (string Key, JsonNode Raised, JsonNode Lowered)[] Gates(string version) =>
        [("minVersion", version, "0"), ("ServerMaintenance", true, false)];

    /// <summary>
    /// Reads the live loading controller, so it is called inside player.Run. A name that is neither
    /// of the first two gives the signed-out dialog, even if misspelt.
    /// </summary>
    static Node Raised(string dialog) =>
        dialog switch
        {
            "restart" => LoadingController.instance!.restartDialogBox,
            "elsewhere" => LoadingController.instance!.userLoggedInElsewhereDialogBox,
            _ => LoadingController.instance!.signedOutDialogBox,
        };
}
