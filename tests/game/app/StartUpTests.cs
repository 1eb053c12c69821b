/*
 * Starts, stops and restarts whole games against a test world's server and checks what survives:
 * coins, cards, the session, cached content, the save file and the claim that one device holds on
 * an agent. Many tests set a `Fault` on a peer to lose chosen requests, start or restart it, lift
 * the fault, and then compare what the screen shows with what the server holds. Claims depend on
 * time, so those tests run the world for minutes or advance its clock. The helpers at the end hold
 * the steps for restarting, counting downloads, damaging files and adding a second device.
 */
using System.Text;

namespace Vantor.Game.Tests;

[RunsLong]
public class StartUpTests
{
    /// <summary>
    /// Requests are recorded as a method followed by a path, so this prefix picks out content
    /// downloads both for counting them and for losing them.
    /// </summary>
    const string ContentRequest = "GET /content/";

    [Fact]
    public void An_agent_survives_a_restart_with_coins_and_cards()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 700 });
        Peer player = world[0];
        player.Run(() =>
        {
            BackendDataManager.Instance.AwardCoins(20);
            BackendDataManager.Instance.UpdateCards([], new() { [CardNames.JamJar] = 3 });
        });
        // Gives the game a few steps to pass the changes on before it is stopped. 700 coins and
        // the 20 awarded make the 720 expected below.
        world.Step(5);

        player.Restart();
        player.WaitForMenu();

        Assert.Equal(
            (720, 3),
            player.Get(() =>
                (
                    BackendDataManager.Instance.GetCoins(),
                    BackendDataManager.Instance.GetEquipmentCardCount(CardNames.JamJar)
                )
            )
        );
    }

    [Fact]
    public void A_kept_session_without_a_stored_password_goes_on_without_a_log_in()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 700 });
        Peer player = world[0];
        player.Run(() => Services.Secrets.Set("passWord", ""));
        int LogIns() => player.Requests.Count(request => request == "POST /v1/logins");
        // Taken before the restart, so that log-ins made while the world was set up do not count
        // against the game.
        int before = LogIns();

        player.Restart();
        player.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });

        Assert.Equal(before, LogIns());
        Assert.Equal(700, player.Get(() => BackendDataManager.Instance.GetCoins()));
    }

    [Fact]
    public void Content_is_downloaded_once_and_a_damaged_copy_is_fetched_again()
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        string[] first = Downloads(player);
        // `Assert.Single` hands back the whole request, which the later starts are compared with.
        string manifest = Assert.Single(first, request => request.EndsWith($"/{BundleManifest.PlatformFolder}"));
        Assert.Contains(first, request => request.EndsWith($"/{LevelNames.MenuBundle}"));

        Restart(player);
        // The manifest is asked for at each start, while an intact cache spares every bundle.
        Assert.Equal([manifest], Downloads(player));

        // The `.tag` files stay as they were, so only the other cached files differ from what was
        // stored.
        foreach (FileInfo file in new DirectoryInfo(Path.Combine(player.Folder, "cache")).GetFiles())
            if (file.Extension != ".tag")
                Damage(file);
        Restart(player);
        string[] third = Downloads(player);
        Assert.Contains(manifest, third);
        Assert.Contains(first.Single(request => request.EndsWith($"/{LevelNames.MenuBundle}")), third);
    }

    [Fact]
    public void A_download_cut_off_midway_offers_a_restart_that_recovers()
    {
        using var world = new World();
        // Announced beforehand, because the lost downloads make the game log this error.
        world.ExpectError("Failed downloading bundle");
        Peer player = world.AddDevice();
        int answered = 0;
        // The counter goes up for content requests only, since `&&` stops at the first false.
        // Requests one and two are answered, and the third and all later ones are lost.
        player.Fault = request =>
            request.StartsWith(ContentRequest) && ++answered > 2 ? RequestFault.LoseRequest : RequestFault.None;
        player.Start();

        player.WaitToSee("dialog.restart.title", within: 30);
        Assert.Equal(GameEntry.FirstScene, player.Scene);
        // The dialog must stay until the player answers it, not pass by itself.
        world.RunFor(5);
        Assert.True(player.Sees("dialog.restart.title"));

        player.Fault = null;
        player.Click("dialog.retry");
        player.WaitUntil(() => Scenes.Active.Name == LevelNames.MenuScene);
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        Assert.False(player.Sees("dialog.restart.title"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Starting_over_after_a_failed_download_still_says_what_keeps_the_agent_from_the_server(bool isSignedOut)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 500 });
        world.ExpectError("Failed downloading bundle");
        Peer first = world[0];
        (string agent, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        // A changed password makes the pair read above out of date. Without the change the pair
        // stays right, and it is the first device's claim that keeps the second one out.
        if (isSignedOut)
            first.Run(() => Backend.ChangePassword("a new password"));
        world.RunFor(1);

        // The menu comes up under the restart dialog; its sign-in meets the old password, or the other device's claim.
        string level = LevelNames.Bundle(1, LevelNames.Allowed(1)[0]);
        Peer second = world.AddDevice();
        // One level's bundle is lost and everything else arrives, so the failed download and the
        // refused sign-in occur in the same start.
        second.Fault = request => request.EndsWith(level) ? RequestFault.LoseRequest : RequestFault.None;
        second.Start(() => Credentials.Keep(agent, password));
        second.WaitToSee("dialog.restart.title", within: 30);
        // A function rather than a value, so that `WaitUntil` reads the controller inside the
        // running game at each check.
        Node Dialog() =>
            isSignedOut
                ? LoadingController.instance!.signedOutDialogBox
                : LoadingController.instance!.userLoggedInElsewhereDialogBox;
        second.WaitUntil(() => Dialog().Active);

        // With the bundle within reach again, the retry must clear the restart dialog, but the
        // reason that the server gave still holds and must still be shown.
        second.Fault = null;
        second.Click("dialog.retry");
        world.RunFor(5);
        Assert.False(second.Sees("dialog.restart.title"));
        Assert.True(second.Sees(isSignedOut ? "dialog.signedout.title" : "dialog.elsewhere.title"));
        // Only an old password can be put right from this device, so the claimed case ends here.
        if (!isSignedOut)
            return;

        second.Click("dialog.signedout.password");
        second.Type("a new password");
        second.Click("dialog.signedout.go");
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        // Shows that the new sign-in can write as well as read: 500 coins and 25 make the 525
        // looked for on the server.
        second.Run(() => Backend.AwardCoins(25));
        world.RunFor(3);
        Assert.False(second.Sees("dialog.signedout.title"));
        Assert.Equal(525, (int)world.AgentField(agent, UserFields.Coins)!);
    }

    [Fact]
    public void A_download_that_failed_before_the_game_started_over_leaves_no_restart_dialog()
    {
        using var world = World.WithPlayers(1);
        world.ExpectError("Failed downloading bundle");
        Peer player = world[0];
        string level = LevelNames.Bundle(2, 1);
        player.Fault = request => request.EndsWith(level) ? RequestFault.LoseRequest : RequestFault.None;
        player.Run(() => ContentBundleManager.LoadAllLevelsForArena(2, 1));
        // The failure has to be on record before the game starts over; otherwise there would be
        // nothing left behind that could raise the dialog.
        player.WaitUntil(() => ContentBundleManager.Errors.ContainsKey(level));

        player.Fault = null;
        player.Run(() => Backend.StartOver());
        player.WaitForMenu();
        world.RunFor(2);

        Assert.False(player.Sees("dialog.restart.title"));
    }

    [Fact]
    public void The_way_back_from_a_race_lets_the_cache_forget_what_has_long_gone_unused()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        DirectoryInfo cache = new(Path.Combine(player.Folder, "cache"));
        FileInfo stale = new(Path.Combine(cache.FullName, "arena9level9"));
        File.WriteAllText(stale.FullName, "left over from an old version");
        // Set after the text is written, because writing renews the time. Fifty days back makes
        // this file the one that has long gone unused.
        stale.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-50);
        // The stale file is already in the folder, so one is taken off: the race must remove that
        // file and leave the number of the others as it was.
        int kept = cache.GetFiles().Length - 1;

        new WholeRace(world, "Arena1Level3").Run();

        Assert.False(File.Exists(stale.FullName));
        Assert.Equal(kept, cache.GetFiles().Length);
    }

    [Fact]
    public void A_new_agent_and_its_save_file_survive_a_restart_in_an_unusual_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR")
        {
            NumberFormat = { NegativeSign = "~", NumberDecimalSeparator = "," },
        };
        using var world = new World();
        Peer player = world.AddDevice().Start();
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        string name = player.Get(() => AgentSetup.Instance!.agentName.Text);
        player.Click("intro.play");
        player.WaitUntil(() => Scenes.Active.Name == LevelNames.TutorialScene);

        player.Restart();
        player.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });

        // The card field is compared as raw text, so even the spaces in its JSON must stay the
        // same.
        Assert.Equal(
            (name, 100, 1, """{"Zibbo" : {"amount":1,"level":1}}"""),
            player.Get(() =>
                (
                    Backend.GetPlayerName(),
                    Backend.GetCoins(),
                    Backend.GetCharacterCardCount(CardNames.Zibbo),
                    Backend.LocalUser!.Text(UserFields.CharacterCards, "")
                )
            )
        );
        byte[] file = File.ReadAllBytes(Path.Combine(player.Folder, UserSaveData.FileName));
        string text = Encoding.UTF8.GetString(file);
        Assert.StartsWith("""<?xml version="1.0" encoding="utf-16"?><items><item><key><string>""", text);
        Assert.Contains(
            $"<item><key><string>userName</string></key><value><string>{name}</string></value></item>"
                + "<item><key><string>userName_type</string></key><value><string>string</string></value></item>",
            text
        );
        Assert.DoesNotContain("passWord", text);
        Assert.DoesNotContain("\n", text);
        // Decoding replaces invalid bytes, so the text gives back the same bytes only if the whole
        // file was valid UTF-8.
        Assert.Equal(file, Encoding.UTF8.GetBytes(text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_outlives_a_damaged_or_a_missing_save_file(bool damaged)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 700 });
        Peer player = world[0];
        string name = player.Get(() => Backend.GetPlayerName());
        // The game must be stopped first, or it could write its save file again after the damage.
        player.Quit();

        string file = Path.Combine(player.Folder, UserSaveData.FileName);
        // Fixed bytes make each run meet the same damage: 11, 48, 85 and so on, wrapping past 255,
        // so that i = 7 gives 270 and is stored as 14.
        if (damaged)
            File.WriteAllBytes(file, [.. Enumerable.Range(0, 50).Select(i => (byte)(i * 37 + 11))]);
        else
            File.Delete(file);
        player.Start();

        bool toldOfDamage = false;
        // The notice is looked for at each step, because it may be gone again by the time the
        // agent is signed in.
        world.RunUntil(() =>
        {
            toldOfDamage |= player.Sees("text.savedamaged");
            return player.Get(() => BackendDataManager.Instance is { IsSignedIn: true });
        });
        // A missing file must pass without the notice; only a damaged one is reported.
        Assert.Equal(damaged, toldOfDamage);
        Assert.Equal((name, 700), player.Get(() => (Backend.GetPlayerName(), Backend.GetCoins())));
        world.RunFor(1);
        // Losing the file must not make this device look like a different one to the claim it made
        // earlier.
        Assert.False(player.Sees("dialog.elsewhere.title"));
        Assert.Contains($"<string>{name}</string>", File.ReadAllText(file));
    }

    [Fact]
    public void A_second_device_of_the_same_agent_is_kept_out_until_the_first_has_been_silent_for_15_minutes()
    {
        using var world = new World();
        Peer first = world.AddPlayer();
        (string name, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        Peer second = SecondDevice(world, name, password);
        second.WaitToSee("dialog.elsewhere.title", within: 30);

        // Both check every ten minutes; the first renews its claim each time, and the second sees it renewed.
        world.RunFor(21 * 60);
        Assert.True(second.Sees("dialog.elsewhere.title"));
        Assert.False(first.Sees("dialog.elsewhere.title"));

        // Once the first device has quit, nothing renews its claim, so the time read next stays
        // the start of the silence.
        first.Quit();
        DateTime claimed = (DateTime)world.AgentField(name, UserFields.DeviceLastActivity).AsDate()!;
        // The limit is tried from both sides: 14 minutes 50 seconds still keeps the second device
        // out, and 15 minutes exactly lets it in. The shorter silence comes first because the
        // clock is only moved forwards.
        foreach (
            (TimeSpan silence, bool isKeptOut) in (IEnumerable<(TimeSpan, bool)>)
                [(TimeSpan.FromSeconds(14 * 60 + 50), true), (TimeSpan.FromMinutes(15), false)]
        )
        {
            // Moves on by what is still missing, as the world has run in the meantime. The second
            // round starts about a second after 14:50, so it adds only some 9 seconds.
            world.Clock.Advance(claimed + silence - world.Clock.GetUtcNow().UtcDateTime);
            second.Click("dialog.retry");
            world.RunFor(1);
            Assert.Equal(isKeptOut, second.Sees("dialog.elsewhere.title"));
        }

        // The claim has passed to the second device, so now the first is the one kept out.
        first.Start().WaitToSee("dialog.elsewhere.title", within: 30);
    }

    [Fact]
    public void A_device_that_starts_offline_on_an_old_copy_writes_none_of_it_over_what_another_device_won_since()
    {
        using var world = new World();
        Peer first = world.AddPlayer();
        (string name, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        Peer second = SecondDevice(world, name, password);
        second.WaitToSee("dialog.elsewhere.title", within: 30);
        // The second device leaves before the cards are won, so whatever it has kept is older than
        // the server's state.
        second.Quit();
        first.Run(() => BackendDataManager.Instance.UpdateCards([], new() { [CardNames.JamJar] = 3 }));
        world.RunFor(2);
        string? won = world.AgentField(name, UserFields.EquipmentCards)?.ToJsonString();

        // The second device starts on the copy it kept, with the server out of its reach for a while.
        second.Fault = made =>
            made.Contains(" /v1/", StringComparison.Ordinal) ? RequestFault.LoseRequest : RequestFault.None;
        second.Start();
        world.RunFor(20);
        second.Fault = null;
        second.WaitToSee("dialog.elsewhere.title", within: 60);

        // Compared as JSON text, so that any older set of cards written over the field would show.
        Assert.Equal(won, world.AgentField(name, UserFields.EquipmentCards)?.ToJsonString());
    }

    [Fact]
    public void Changes_that_a_device_could_not_send_are_given_up_once_another_device_has_played_the_agent()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 100 });
        Peer first = world[0];
        (string name, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        // Only writes to the user's record are lost. The 25 coins stay unsent on the device, while
        // its other requests go through.
        first.Fault = made =>
            made.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal)
                ? RequestFault.LoseRequest
                : RequestFault.None;
        first.Run(() => BackendDataManager.Instance.AwardCoins(25));
        world.RunFor(2);
        first.Quit();
        first.Fault = null;

        // The first device's claim lapses, and a second one plays on.
        world.Clock.Advance(TimeSpan.FromMinutes(16));
        Peer second = SecondDevice(world, name, password);
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        second.Run(() => BackendDataManager.Instance.AwardCoins(7));
        world.RunFor(2);
        second.Quit();

        first.Start().WaitForMenu();
        world.RunFor(5);
        // 100 and the second device's 7 make 107. A total of 132 would mean that the 25 were sent
        // late, and 125 that the old total was written over the newer one.
        Assert.Equal(107, (int)world.AgentField(name, UserFields.Coins)!);
        Assert.Equal(107, first.Get(() => BackendDataManager.Instance.GetCoins()));
    }

    [Fact]
    public void A_device_that_lost_its_claim_while_it_ran_offline_gives_up_its_changes_instead_of_sending_them()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 100 });
        Peer first = world[0];
        (string name, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        // All API requests are lost here, not just writes to the record, so the device cannot
        // renew its claim either.
        first.Fault = made =>
            made.Contains(" /v1/", StringComparison.Ordinal) ? RequestFault.LoseRequest : RequestFault.None;
        first.Run(() => BackendDataManager.Instance.AwardCoins(25));
        world.RunFor(2);

        // The first device stays on, out of reach, past its claim; a second one takes the agent and plays.
        world.Clock.Advance(TimeSpan.FromMinutes(16));
        Peer second = SecondDevice(world, name, password);
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        world.RunFor(2);
        second.Run(() => BackendDataManager.Instance.AwardCoins(7));
        world.RunFor(2);

        // Back in reach, it goes again within a minute, and at its next check it is kept out.
        first.Fault = null;
        world.RunFor(90);
        // Checked before the dialog is waited for, so the changes must already be given up by then
        // and not only when the device is shut out.
        Assert.Equal(107, (int)world.AgentField(name, UserFields.Coins)!);
        Assert.Equal(107, first.Get(() => BackendDataManager.Instance.GetCoins()));
        // Eleven minutes cover one check of the claim, made every ten, with a minute to spare.
        first.WaitToSee("dialog.elsewhere.title", within: 11 * 60);
        Assert.False(second.Sees("dialog.elsewhere.title"));
        Assert.Equal(107, (int)world.AgentField(name, UserFields.Coins)!);
    }

    [Fact]
    public void A_game_held_still_at_a_tutorial_prompt_still_renews_its_claim_every_ten_minutes()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        string name = player.Get(() => Backend.GetPlayerName());
        // Reads the server's field anew at each call, so the two readings show whether the claim
        // was renewed in between.
        DateTime Claimed() => (DateTime)world.AgentField(name, UserFields.DeviceLastActivity).AsDate()!;
        DateTime first = Claimed();

        // A scale of zero stops scaled time, so the renewal must run on time that goes on
        // regardless.
        player.Run(() => Time.Scale = 0);
        world.RunFor(11 * 60);

        Assert.True(Claimed() > first);
    }

    [Fact]
    public void An_operator_can_hold_the_game_back_for_maintenance_and_for_an_update()
    {
        using var world = World.WithPlayers(1);
        Peer player = world[0];
        Assert.True(player.CanClick("menu.race"));

        world.Configure("ServerMaintenance", true);
        player.Restart();
        player.WaitToSee("dialog.maintenance.title", within: 30);
        Assert.False(player.CanClick("menu.race"));

        world.Configure("ServerMaintenance", false);
        player.Click("dialog.retry");
        player.WaitUntil(() => !LoadingController.instance!.maintenanceDialogBox.Active);
        player.WaitForMenu();
        Assert.True(player.CanClick("menu.race"));

        // The minimum is set to the very version installed, and the game is still held back: an
        // equal version does not pass.
        world.Configure("minVersion", player.Get(() => Installation.Version));
        player.Restart();
        player.WaitToSee("dialog.version.title", within: 30);
        Assert.False(player.CanClick("menu.race"));
    }

    /// <summary>
    /// Clears the recorded requests before the restart, so that `Downloads` then covers the new
    /// start alone, up to the menu.
    /// </summary>
    static void Restart(Peer player)
    {
        player.Requests.Clear();
        player.Restart();
        player.WaitForMenu();
    }

    /// <summary>
    /// Keeps order and repeats, so a file fetched twice would fail the exact comparisons.
    /// </summary>
    static string[] Downloads(Peer player) =>
        [.. player.Requests.Where(request => request.StartsWith(ContentRequest, StringComparison.Ordinal))];

    /// <summary>
    /// Inverts the middle byte and keeps the length, so the size cannot give the damage away: in a
    /// file of 100 bytes, 0x0F at position 50 becomes 0xF0. The file must not be empty, since
    /// stepping back from position 0 would throw.
    /// </summary>
    static void Damage(FileInfo file)
    {
        using FileStream stream = file.Open(FileMode.Open);
        stream.Position = stream.Length / 2;
        int value = stream.ReadByte();
        // Reading moved the position on by one; without the step back, the next byte would be
        // overwritten instead.
        stream.Position--;
        stream.WriteByte((byte)(value ^ 0xFF));
    }

    /// <summary>Another device of the same agent, started with its name and password and past the tutorials.</summary>
    internal static Peer SecondDevice(World world, string name, string password) =>
        world
            .AddDevice()
            .Start(() =>
            {
                // The name and password have to be there before the sign-in, or the device would
                // begin as a new agent.
                Credentials.Keep(name, password);
                foreach (string tutorial in (string[])["LevelTutorialCompleted", "CardTutorialCompleted"])
                    UserSaveData.defaultData.SetInt(tutorial, 1, save: true);
            });
}
