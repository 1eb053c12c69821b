/*
 * Pictures the first run, the tutorial and the developer scenes by clicking through them as a
 * player would. Each stop makes a World of its own, so none depends on what another left behind.
 * Within a stop the order matters, as every wait or click relies on the screen that the one before
 * it led to. DeveloperScenes hands two of its scenes to helpers, which have to end inside a tool
 * scene because the loop then clicks its way out.
 */
namespace Vantor.Dev;

static class IntroStops
{
    [TourStop("intro")]
    static void FirstRun(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        foreach (string caption in new[] { "part1", "part2", "part3", "part4" })
        {
            // Waits for the caption itself and not for a fixed time, so the pictures still fit if
            // the intro's pace changes.
            player.WaitToSee($"intro.{caption}");
            tour.Shot(player, caption, after: 1.8f);
        }

        player.WaitToSee("intro.play");
        tour.Shot(player, "name", after: 3);
        tour.Shot(player, "wide", Tour.Wide);
        player.Click("intro.play");
        // The click only starts the sign-in; this button becoming active is the sign that the menu
        // is ready for its picture.
        player.WaitUntil(() => AgentSetup.Instance!.RaceBackButton.Active);
        tour.Shot(player, "signed-in", after: 0.3f);
    }

    [TourStop("tutorial")]
    static void Lessons(Tour tour)
    {
        (string Lesson, Key? Answer)[] lessons =
        [
            ("welcome", null),
            ("right", Key.Right),
            ("left", Key.Left),
            ("jump", Key.Up),
            ("slide", Key.Down),
            ("boost", Key.Shift),
            ("pickup", null),
            ("item", Key.Space),
        ];
        using var world = new World();
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 60);
        player.Click("intro.play");
        foreach ((string lesson, Key? answer) in lessons)
        {
            player.WaitToSee($"lesson.{lesson}", within: 60);
            tour.Shot(player, lesson, after: 1);
            // A lesson without a key is only pictured; the next WaitToSee then waits up to 60 s
            // for it to pass by itself.
            if (answer is not { } key)
                continue;
            // Holds the key for a second of the world's time, then lets go, so that it isn't still
            // down when the next lesson asks for another.
            player.SetKey(key, down: true);
            world.RunFor(1);
            player.SetKey(key, down: false);
        }
    }

    [TourStop("developer")]
    static void DeveloperScenes(Tour tour)
    {
        using var world = new World();
        Peer player = world.AddPlayer(debugBuild: true);
        player.Click("options");
        tour.Shot(player, "panel", after: 1);
        player.Click("Close");
        // Each name serves both as the end of the button's id and as the picture's name, so the
        // two can't drift apart.
        foreach (string scene in new[] { "showcase", "network", "load", "levels" })
        {
            player.Click("options");
            player.Click($"options.debug.{scene}");
            tour.Shot(player, scene, after: 1);
            if (scene == "showcase")
                KeepANote(tour, world, player);
            if (scene == "network")
                FlyAndLaunch(tour, player);
            player.Click("Leave tools");
        }
    }

    /// <summary>Flies the drone off, leaving its last sample behind for a moment, and launches and ties kites.</summary>
    static void FlyAndLaunch(Tour tour, Peer player)
    {
        player.Click("developer.network.launch");
        player.Click("developer.network.launch");
        // Stays down during the shot, whose 0.6 s are what the drone flies in; letting go any
        // earlier would picture it without the key held.
        player.SetKey(Key.Right, down: true);
        tour.Shot(player, "network-flying", after: 0.6f);
        player.SetKey(Key.Right, down: false);
        player.Click("developer.network.tie");
        tour.Shot(player, "network-tied", after: 1);
    }

    /// <summary>Sends the ball out of the hoop and leaves a note, which follows the player out of the showcase.</summary>
    static void KeepANote(Tour tour, World world, Peer player)
    {
        player.Press(Key.T);
        player.Click("developer.keep");
        tour.Shot(player, "showcase-note", after: 1);
        player.Click("Leave tools");
        // Looks for the note only after leaving, since the point is that it outlasts the scene it
        // was written in.
        player.WaitToSee("developer.kept");
        tour.Shot(player, "note-kept", after: 1);
        player.Click("Take away");
        // Goes back into the showcase, because the caller's next step is to click "Leave tools",
        // which was already used above.
        player.Click("options");
        player.Click("options.debug.showcase");
        world.RunFor(1);
    }
}
