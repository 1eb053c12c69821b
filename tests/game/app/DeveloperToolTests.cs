/*
 * Opens the developer scenes from the options of a debug build and works them as a developer
 * would, by clicks and keys. Open signs a player in and enters the named scene, and the tests then
 * read the scene's components, its texts or its log through the peer. Between them they cover the
 * load tests, level launcher, showcase and network room, and that leaving any of these leads back
 * to the menu.
 */
namespace Vantor.Game.Tests;

public class DeveloperToolTests
{
    [Fact]
    public void The_load_tests_make_and_sign_in_accounts_in_sessions_of_their_own()
    {
        using var world = new World();
        Peer developer = Open(world, "load");
        string name = developer.Get(() => Backend.GetPlayerName());
        // A second space straight after "Got name " means that no name was filled in, so such a
        // line does not count.
        int NamesGot() =>
            developer.LogLines.Count(line => line.StartsWith("Got name ") && !line.StartsWith("Got name  "));
        // The batch size is set before the accounts are made. Seven give 7 created lines and, over
        // five batches, 35 names.
        developer.Run(() => Scenes.Find<BackendTest>()!.lumpCount = 7);
        developer.Run(() => Scenes.Find<BackendTest>()!.CreateTestUsers(10));
        developer.Click("developer.load.yes");
        developer.WaitToSee("Created 6Test User");
        developer.Click("developer.load.signin");
        // Coins are awarded after the test accounts have signed in, to show whose session the call
        // uses. They have to reach the developer, who ends with 105, while 6Test User stays at
        // 100.
        developer.Run(() => Backend.AwardCoins(5));
        developer.Click("developer.load.global");
        developer.WaitToSee("Got leaderboard");
        developer.Click("developer.load.names");
        world.RunUntil(() => NamesGot() == 35, 10, "the names of five batches of seven");
        // Two more seconds let surplus requests reach the log before the exact counts are taken.
        world.RunFor(2);

        Assert.Equal(7, developer.LogLines.Count(line => line.StartsWith("Created ")));
        Assert.Equal(5, developer.LogLines.Count(line => line.StartsWith("Signed In ")));
        Assert.Equal(35, NamesGot());
        Assert.Equal(105, (int)world.AgentField(name, UserFields.Coins)!);
        Assert.Equal(100, (int)world.AgentField("6Test User", UserFields.Coins)!);
        developer.Click("Leave tools");
        developer.WaitToSee(name);

        // After a restart the game must sign in as the developer again, and not as one of the test
        // accounts.
        developer.Restart();
        developer.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        Assert.Equal(name, developer.Get(() => Backend.GetPlayerName()));
    }

    [Fact]
    public void The_launcher_starts_the_level_that_is_pressed()
    {
        using var world = new World();
        Peer developer = Open(world, "levels");
        developer.Click("1-3");
        developer.WaitUntil(() => Scenes.Active.Name == "Arena1Level3");
    }

    [Fact]
    public void The_showcase_pads_pass_the_ball_back_and_forth_on_T()
    {
        using var world = new World();
        Peer developer = Open(world, "showcase");
        float BallX() => developer.Get(() => Scenes.Find<Force>()!.Node.Position.X);
        float start = BallX();

        // The pads stand mirrored about x = 0, so the first press takes the ball to -start and the
        // second brings it back.
        foreach (float expected in new[] { -start, start })
        {
            developer.Press(Key.T);
            world.Step(2);
            Assert.Equal(expected, BallX(), 0.01f);
        }

        // A pad with nowhere to send the ball keeps it.
        developer.Run(() => Scenes.FindAll<CustomTeleporter>().ForEach(pad => pad.destinationPad = []));
        // The two presses above left the ball at start, so that is where it must stay.
        developer.Press(Key.T);
        world.Step(2);
        Assert.Equal(start, BallX(), 0.01f);
    }

    [Fact]
    public void The_showcase_hoop_lists_the_ball_only_while_it_is_there_and_a_kept_note_outlasts_the_showcase()
    {
        using var world = new World();
        Peer developer = Open(world, "showcase");
        Assert.True(developer.Sees("detection sphere holds: Ball"));

        // T sends the ball out of the detection sphere, so the text that named it has to give way
        // to the empty one.
        developer.Press(Key.T);
        developer.Click("developer.keep");
        world.Step(2);
        Assert.True(developer.Sees("developer.sphere.empty"));

        developer.Click("Leave tools");
        // The note is looked for after leaving, so it has to outlive the scene it was made in,
        // until it is taken away.
        developer.WaitToSee("developer.kept");
        developer.Click("Take away");
        world.Step(2);
        Assert.False(developer.Sees("developer.kept"));
    }

    [Fact]
    public void The_network_room_sends_the_drones_pose_attaches_kites_and_ends_its_match_on_leaving()
    {
        using var world = new World();
        Peer developer = Open(world, "network");
        // Null when there is no kite, or when it hangs on nothing.
        string? KiteParent() => developer.Get(() => Scenes.FindNamed("Kite(Clone)")?.Parent?.Name);
        // How far the drone has moved since the position it last sent. With no drone it is zero,
        // which would pass the check on its own.
        Vector3 Gap() =>
            developer.Get(() =>
                Scenes.Find<NetworkMovement>() is { } drone
                    ? drone.Node.Position - drone.lastPositionSent
                    : Vector3.Zero
            );

        developer.Click("developer.network.launch");
        world.Step(2);
        Assert.Equal("Top", KiteParent());

        developer.SetKey(Key.Right, down: true);
        world.RunFor(1);
        developer.SetKey(Key.Right, down: false);
        // Half a second without the key lets the drone come to rest and send its last position.
        world.RunFor(0.5f);
        // Reading the drone's position first proves that there is one, so the small gap below
        // means something.
        Assert.True(developer.Get(() => Scenes.Find<NetworkMovement>()!.Node.Position.X) > 2);
        Assert.True(Gap().Length() < 0.01f);

        developer.Click("developer.network.tie");
        world.RunFor(1.5f);
        // Tying moves the kite from "Top" to the drone.
        Assert.Equal("Drone(Clone)", KiteParent());
        Assert.False(developer.Get(() => Scenes.Find<SpawnHandler>() is not null));
        Assert.True(developer.Sees("Kites spawned: 1 · attached: 2"));

        developer.Click("Leave tools");
        world.RunFor(2);
        // Leaving has to end the match as well as remove the drone's controls.
        Assert.False(developer.Get(() => Network.IsActive || Scenes.Find<DroneControls>() is not null));
    }

    [Fact]
    public void The_showcase_presets_wrap_round_both_ways()
    {
        using var world = new World();
        Peer developer = Open(world, "showcase");
        developer.Run(() => Scenes.Find<CameraDemo>()!.ToggleLeft());
        // Despite its name, this has to land on the last look, and ToggleMaterialLeft has to go
        // from there to look 0.
        developer.Run(() => Scenes.Find<CameraDemo>()!.ToggleMaterialRight());
        world.Step();
        int materials = developer.Get(() => Scenes.Find<CameraDemo>()!.materialParams.Length);

        Assert.Contains("Camera ID : 2", developer.Texts);
        Assert.Contains($"Material ID : {materials - 1}", developer.Texts);
        // The text only shows the number, so the materials the runners really wear are compared
        // too.
        Assert.Equal(LookLed(developer, materials - 1), WornBy(developer));
        developer.Run(() => Scenes.Find<CameraDemo>()!.ToggleMaterialLeft());
        world.Step();
        Assert.Contains("Material ID : 0", developer.Texts);
        Assert.Equal(LookLed(developer, 0), WornBy(developer));
    }

    /// <summary>The materials of a look, each of which one of the runners takes.</summary>
    static string LookLed(Peer developer, int look) =>
        developer.Get(() =>
            string.Join(
                ' ',
                Scenes.Find<CameraDemo>()!.materialParams[look].Materials.Select(material => material.Name)
            )
        );

    /// <summary>
    /// Names are joined in the order the runners are found, which has to match the order of the
    /// look's materials.
    /// </summary>
    static string WornBy(Peer developer) =>
        developer.Get(() =>
            string.Join(
                ' ',
                Scenes
                    .FindTagged(Tags.Player)
                    .SelectMany(runner => runner.GetAllInChildren<SkinnedRenderer>())
                    .Select(renderer => renderer.material!.Name)
            )
        );

    [Theory]
    [InlineData("showcase")]
    [InlineData("network")]
    [InlineData("load")]
    [InlineData("levels")]
    public void Each_developer_scene_runs_and_leaves_back_to_the_menu(string scene)
    {
        using var world = new World();
        Peer developer = Open(world, scene);
        world.RunFor(3);

        developer.Click("Leave tools");
        // Both halves are needed: the menu has to be there and the developer scene has to be gone.
        developer.WaitUntil(() => Scenes.IsLoaded(LevelNames.MenuScene) && !Scenes.IsLoaded($"Developer {scene}"));
        world.RunFor(1);
    }

    /// <summary>
    /// The scene's short name has to match its entry in the debug options. The two steps at the end
    /// let the scene come up before a test looks into it.
    /// </summary>
    static Peer Open(World world, string scene)
    {
        Peer developer = world.AddPlayer(debugBuild: true);
        developer.Click("options");
        developer.Click($"options.debug.{scene}");
        world.Step(2);
        return developer;
    }
}
