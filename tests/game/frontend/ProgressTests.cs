/*
 * Checks that missions, achievements and star-level prizes are earned in play, paid exactly once
 * and kept across restarts. Tests set up progress just short of or just past a goal, claim through
 * the menu as a player would, and compare the balance with one read just before the claim or with
 * a known starting balance. Restarts, double clicks, lost connections and quit races are placed
 * around the claims to show that nothing is paid twice or lost. SetMissions has to run before the
 * player is added, so that the configured missions are there when the game starts.
 */
namespace Vantor.Game.Tests;

public class ProgressTests
{
    const string Level = "Arena1Level3";

    [Fact]
    public void A_mission_earned_in_a_race_pays_once_and_the_next_day_brings_a_new_set()
    {
        using var world = new World();
        SetMissions(world, ("4", "DistanceRun", "c40"), ("2", "RaceWins", "p2"), ("3", "BoxRunInto", "c30"));
        Peer player = world.AddPlayer();

        player.Search(Level);
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        // The distance is cut to a whole number before it is multiplied, because each result adds
        // a whole number. A totalDistance of 12350 gives 123, and four runners make 492, not 494.
        int distance = player.Get(() => (int)(RaceHUD.Instance!.totalDistance / 100));
        // A final position above 0 marks a runner as finished. All of them must be in before the
        // mission entry is compared, or results would be missing from the sum.
        world.RunUntil(
            () => player.Get(() => RunnerController.All.All(runner => runner.myFinalPosition > 0)),
            Racing.LongestRace
        );
        // Each of the four results adds the distance, a computer runner's too.
        Assert.Equal(
            SplineBase.Lanes * distance,
            player.Get(() => UserSaveData.defaultData.GetInt($"MissionEntry_{MissionEntry.DistanceRun}"))
        );
        player.WaitToSee("awards.continue");
        while (player.CanClick("Continue"))
            player.Click("Continue");
        // The race completed the first mission, which the menu points out once the winnings have landed.
        player.Click("missions.available.go");
        // Read after the winnings have been collected, so that the difference below is the
        // mission's prize alone.
        int coins = player.Get(() => Backend.GetCoins());
        // The position is taken once, so the second click lands on the same spot even if the first
        // has removed the button.
        Vector2 claim = player.PlaceOf("Claim mission 0")!.Value;
        player.ClickAt(claim);
        player.ClickAt(claim);
        world.RunFor(2);

        Assert.Equal(coins + 40, player.Get(() => Backend.GetCoins()));
        // The restart shows that the claim was saved and not just drawn: the button must not
        // return and the 40 coins must remain.
        player.Restart();
        player.WaitForMenu();
        player.Click("menu.missions");
        Assert.False(player.CanClick("Claim mission 0"));
        Assert.Equal((coins + 40, true), player.Get(() => (Backend.GetCoins(), Row(0)!.State == MissionState.Claimed)));
        player.Click("Close");

        world.SkipDays(1);
        player.Click("menu.missions");
        // A different entry with a score of 0 and the Counting state proves that the row was
        // replaced, not merely reopened.
        player.WaitUntil(() => Row(0) is { Entry: MissionEntry.HotDogShrunk, State: MissionState.Counting, Score: 0 });
    }

    [Fact]
    public void The_set_closes_only_when_every_row_is_claimed_and_no_prize_is_lost_on_the_way()
    {
        using var world = new World();
        SetMissions(world, ("4", "BoxDestroyed", "c40"), ("2", "RaceWins", "p2"), ("3", "BoxRunInto", "c30"));
        Peer player = world.AddPlayer(new Agent { Coins = 0, Pies = 0 }, debugBuild: true);
        player.Click("Agent");
        // The debug option makes the missions claimable without a race. It is reached through the
        // options, which is why the player was added as a debug build.
        player.Click("options.debug.missions");
        player.Click("Close");

        player.Click("menu.missions");
        player.Click("Claim mission 0");
        player.Click("Claim mission 1");
        // Two of the three rows are claimed, so the set must still be open; claiming the third
        // after the restart is what closes it.
        Assert.False(player.Get(() => MissionController.Instance.CheckIfAllMissionsComplete));

        player.Restart();
        player.WaitForMenu();
        player.Click("menu.missions");
        Assert.False(player.CanClick("Claim mission 0"));
        player.Click("Claim mission 2");
        world.RunFor(2);

        // The rows pay 40 and 30 coins and 2 pies, so starting from nothing gives 70 and 2. A
        // prize lost or repeated around the restart would show in these sums.
        Assert.Equal(
            (70, 2, true),
            player.Get(() =>
                (
                    Backend.GetCoins(),
                    Backend.GetPremiumCurrency(),
                    MissionController.Instance.CheckIfAllMissionsComplete
                )
            )
        );
    }

    [Fact]
    public void An_achievement_pops_up_mid_race_and_its_level_is_claimed_once()
    {
        // The scripted runner goes for the bats among its items and swings them at what it can knock away: one hit is enough.
        using var world = new World();
        Peer player = world.AddPlayer(new Agent { MoreCharacters = [], Coins = 0 });
        player.Run(() =>
        {
            // The entry starts at 9, one short of the 10 that makes the reward claimable, so a
            // single hit in the race unlocks it.
            AchievementController.Instance.SetEntry(AchievementEntry.batObstacles, 9, saveToDisk: true);
            ScriptedRunner.Favourite = CardNames.CricketBat;
        });

        player.Search(Level);
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunUntil(() => player.Sees("text.AchievementUnlocked"), Racing.LongestRace);
        // The text alone could also come with the results, so this confirms that it was shown
        // while the race was still on.
        Assert.True(player.IsRacing);

        world.RunUntil(() => player.SeesResults, Racing.LongestRace);
        player.CollectPrize();
        player.Click("menu.achievements");
        // The race prize is collected first, so the later difference of 100 can only come from the
        // achievement.
        int coins = player.Get(() => Backend.GetCoins());
        Vector2 claim = player.PlaceOf("Claim achievement")!.Value;
        player.ClickAt(claim);
        world.RunFor(2);

        Assert.Equal(coins + 100, player.Get(() => Backend.GetCoins()));
        player.Restart();
        player.WaitForMenu();
        // The reward levels are summed over the whole list, so a total of 1 means that one level
        // of one achievement was recorded as collected.
        Assert.Equal(
            (coins + 100, 1),
            player.Get(() =>
                (
                    Backend.GetCoins(),
                    AchievementController.Instance.achievementList.Sum(set => (int)set.rewardLevelCollected)
                )
            )
        );
    }

    [Fact]
    public void An_achievement_claimed_on_a_game_started_offline_is_turned_down_with_a_word_and_paid_once_online()
    {
        using World world = World.WithPlayers(1, new Agent { MoreCharacters = [], Coins = 0 });
        Peer player = world[0];
        player.Run(() => AchievementController.Instance.SetEntry(AchievementEntry.batObstacles, 10, saveToDisk: true));
        world.RunFor(2);
        player.Quit();

        // The game starts on the record it kept, with the server out of reach.
        player.Fault = made =>
            made.Contains(" /v1/", StringComparison.Ordinal) ? RequestFault.LoseRequest : RequestFault.None;
        player.Start();
        world.RunFor(20);
        player.Click("menu.achievements");
        player.Click("Claim achievement");
        player.WaitToSee("text.alertnoconnection");
        // The refused claim must neither pay nor use up the reward, since the same one is claimed
        // again below.
        Assert.Equal(0, player.Get(() => Backend.GetCoins()));

        player.Fault = null;
        // The connection returning is not enough by itself: MayClaim has to turn true first, and a
        // claim pressed earlier could be refused again.
        player.WaitUntil(() => AchievementController.Instance.MayClaim, within: 60);
        player.Press(Key.Escape);
        player.Click("menu.achievements");
        player.Click("Claim achievement");
        world.RunFor(2);
        Assert.Equal(100, player.Get(() => Backend.GetCoins()));
        // The balance is checked on the server's record as well as on the device, so a payment
        // made only locally would fail here.
        Assert.Equal(100, (int)world.AgentField(player.Name, UserFields.Coins)!);
    }

    [Fact]
    public void Boosting_pops_up_its_achievement_mid_race_and_a_quit_race_keeps_the_distance()
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        // Starting at 450 leaves 50 to go until the 500 that the popup announces, which a single
        // race can cover.
        player.Run(() =>
            AchievementController.Instance.SetEntry(AchievementEntry.boostDistance, 450, saveToDisk: true)
        );

        player.Search(Level);
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunUntil(() => player.Sees("Boost for 500 metres"), Racing.LongestRace);
        Assert.True(player.IsRacing);
        // Taken while the race is still running, just before the game is quit, as the least that
        // must survive.
        float boosted = player.Get(Boosted);
        player.Quit();
        player.Start().WaitForMenu();

        // The runner may gain some more between the reading and the quit, so up to 100 extra is
        // accepted, but no loss.
        Assert.InRange(player.Get(Boosted), boosted, boosted + 100);

        static float Boosted() =>
            AchievementController
                .Instance.achievementList.First(set => set.entry == AchievementEntry.boostDistance)
                .countReached;
    }

    [Fact]
    public void Star_prizes_are_claimed_once_each_and_those_left_are_paid_when_the_level_is_left()
    {
        // Level 1 takes 100 experience, and its rungs are 25 coins at 20, 3 pies at 40, 50 coins at 60, 6 pies at 80.
        using var world = new World();
        Peer player = world.AddPlayer(new Agent { Coins = 0, Pies = 0 });
        // 45 experience passes the rungs at 20 and 40, so 25 coins and 3 pies can be claimed. The
        // rungs at 60 and 80 stay out of reach.
        player.Run(() => Backend.AddStarExperience(45));

        // The window is closed and reopened between the two claims, so a rung already claimed must
        // still be marked when the ladder is drawn again.
        for (int opening = 0; opening < 2; opening++)
        {
            player.Click("Star level");
            player.Click("text.claim");
            player.Click("Close");
        }
        player.Click("Star level");
        Assert.False(player.CanClick("text.claim"));
        Assert.Equal((25, 3), player.Get(() => (Backend.GetCoins(), Backend.GetPremiumCurrency())));
        player.Click("Close");

        // 45 and 60 make 105, past the 100 that level 1 takes. The rungs still unclaimed, 50 coins
        // and 6 pies, are paid on leaving the level: 25 + 50 = 75 coins and 3 + 6 = 9 pies.
        player.Run(() => Backend.AddStarExperience(60));
        Assert.Equal(
            (2, 75, 9),
            player.Get(() => (Backend.GetStarLevel(), Backend.GetCoins(), Backend.GetPremiumCurrency()))
        );
    }

    [Fact]
    public void A_level_crossed_after_the_menu_has_gone_pays_its_ladder_clears_its_marks_and_is_celebrated_later()
    {
        // Three of level 1's rungs are claimed: 25 coins at 20, 3 pies at 40 and 50 coins at 60; 6 pies at 80 are not.
        using var world = new World();
        Peer player = world.AddPlayer(new Agent { Coins = 0, Pies = 0 });
        player.Run(() => Backend.AddStarExperience(65));
        player.Click("Star level");
        for (int rung = 0; rung < 3; rung++)
            player.Click("text.claim");
        player.Click("Close");

        // The experience lands after the menu has made way for a race, as the answer to a gift would.
        player.StartAlone(Level);
        // 65 and 40 make 105, so the level is crossed with just the 6 pies unclaimed. The coins
        // stay at 75, the pies go from 3 to 9, and none of the new level's rungs may carry over a
        // claimed mark.
        player.Run(() => Backend.AddStarExperience(40));
        Assert.Equal(
            (2, 75, 9, 0),
            player.Get(() =>
                (
                    Backend.GetStarLevel(),
                    Backend.GetCoins(),
                    Backend.GetPremiumCurrency(),
                    Backend.LadderOf(2).Count(Backend.IsClaimed)
                )
            )
        );

        world.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        world.RunFor(3);
        while (player.CanClick("Continue"))
            player.Click("Continue");
        // The level-up could not be shown during the race, so it has to come after the winnings
        // have been put away.
        player.Click("levelup.close", within: 15);
        player.Click("Star level");
        Assert.False(player.CanClick("text.claim"));
    }

    [Fact]
    public void Each_mission_row_has_its_title_and_counts_down_to_midnight_in_utc()
    {
        using var world = new World();
        SetMissions(world, ("4", "DistanceRun", "c40"), ("2", "RaceWins", "p2"), ("3", "BoxRunInto", "c30"));
        Peer player = world.AddPlayer();
        player.Click("menu.missions");
        world.RunFor(1);

        // The time left runs to the start of the next UTC day, taken from the game's own clock,
        // not the test machine's.
        TimeSpan left = player.Get(() => Services.Clock.UtcNow.Date.AddDays(1) - Services.Clock.UtcNow);
        (string Title, string Time)[] rows = player.Get(() =>
            MenuControl
                .instance.uiMissionItems.Select(row =>
                    (row.Title.Text, row.Node.GetInChildren<Countdown>()!.Require<Label>().Text)
                )
                .ToArray()
        );
        Assert.All(
            rows,
            row =>
            {
                Assert.Equal(player.Get(() => Texts.Get("text.dailymission")), row.Title);
                // Duration drops the sign, so the label may be ahead or behind. Two seconds allow
                // for the moment between reading the clock and the label's last update.
                Assert.InRange(
                    (left - TimeSpan.Parse(row.Time, CultureInfo.InvariantCulture)).Duration().TotalSeconds,
                    0,
                    2
                );
            }
        );
    }

    /// <summary>
    /// Callers use this inside player.Get or player.WaitUntil, like the other reads of the game's
    /// state. It gives null when there is no such mission.
    /// </summary>
    static Mission? Row(int row) => MissionController.Instance.GetMission(row);

    /// <summary>Each row needs one of its events at the first star level.</summary>
    static void SetMissions(World world, params (string Suffix, string Entry, string Prize)[] rows)
    {
        // The tuple ("4", "DistanceRun", "c40") sets MissionCode4, MissionCount4 and
        // MissionPrizeCode4. In a prize, c stands before coins and p before pies. The first tuple
        // passed by the tests, with suffix 4, appears as row 0.
        foreach ((string suffix, string entry, string prize) in rows)
        {
            world.Configure($"MissionCode{suffix}", entry);
            world.Configure($"MissionCount{suffix}", 1);
            world.Configure($"MissionPrizeCode{suffix}", prize);
        }
    }
}
