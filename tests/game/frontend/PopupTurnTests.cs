/*
 * Plays the game on simulated devices in a World and checks when the menu's popups appear. A test
 * first puts the player's record or saved counters into a state that makes popups due, then
 * restarts the game or runs a race. PutAwayInTurn then watches the menu, closes each popup it
 * recognises from Titles, and fails as soon as PopupsUp counts more than one window. The tutorial
 * tests walk the guide with PlayTutorialRace and TakeStep instead. The waits between actions are
 * chosen against the popups' own delays, so changing one can change what a test proves.
 */
namespace Vantor.Game.Tests;

/// <summary>The popups that the menu opens by itself come one at a time, and never over the tutorial's guide.</summary>
[RunsLong]
public sealed class PopupTurnTests
{
    /// <summary>
    /// Each text is visible only while its popup is up, so it serves as the popup's name.
    /// PutAwayInTurn closes only popups listed here; one that is missing would still count in
    /// PopupsUp, but would never be recorded or closed.
    /// </summary>
    static readonly string[] Titles =
    [
        "offer.title",
        "missions.title",
        "rating.title",
        "levelup.close",
        "hint.upgrade.text",
        "hint.agency.text",
        "advert.console.text",
    ];
    /// <summary>
    /// The order is the order of the guide, because the first test takes a prefix of it as the
    /// steps already done.
    /// </summary>
    static readonly string[] TutorialSteps = ["opencard", "upgrade", "race", "search"];

    /// <summary>
    /// With one step taken, only the card was opened, so all four steps are asked for again. With
    /// two or three taken, the upgrade has been made and the guide returns with opencard, race and
    /// search, even where the race step had already been pressed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_who_quits_the_card_tutorial_comes_back_to_its_spotlight_with_nothing_over_it(int stepsTaken)
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        PlayTutorialRace(player);
        foreach (string advice in TutorialSteps.Take(stepsTaken))
            TakeStep(player, advice);

        player.Restart();
        player.WaitForMenu();
        // The upgrade is asked for only while it has not been made.
        foreach (string advice in TutorialSteps.Where(step => step != "upgrade" || stepsTaken < 2))
        {
            // Waiting for the guide first matters: the check for popups would pass on an empty
            // screen before the guide had appeared.
            player.WaitToSee($"tutorial.{advice}");
            Assert.DoesNotContain(Titles, player.Sees);
            TakeStep(player, advice);
        }
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
    }

    [Fact]
    public void A_level_reached_during_the_card_tutorial_is_celebrated_between_its_steps_and_not_under_its_guide()
    {
        using var world = new World();
        Peer player = world.AddDevice().Start();
        PlayTutorialRace(player);
        // The guide must be up before the experience is added, or the celebration could come ahead
        // of it and the test would prove nothing.
        player.WaitToSee("tutorial.opencard");
        // As the answer to a gift would, while the guide waits for a press.
        player.Run(() => Backend.AddStarExperience(BackendDataManager.ExpPerLevel[0]));
        world.RunFor(1);
        // The level is already reached here, so a missing level-up shows that it is being held
        // back by the guide.
        Assert.False(player.Sees("levelup.close"));

        player.Click("Spotlight");
        // Pressing the spotlight ends the opencard step, and the level-up takes the gap before the
        // upgrade step. Closing it has to let the guide go on, which TakeStep then confirms.
        player.Click("levelup.close", within: 15);
        TakeStep(player, "upgrade");
        Assert.Equal(2, player.Get(() => Backend.GetStarLevel()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_fresh_start_has_to_say_comes_one_popup_at_a_time(bool ratingIsDue)
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        player.Run(() =>
        {
            // The notice is marked as not shown, and the popups are made due on the saved state,
            // because the restart below is what reads it.
            UserSaveData.defaultData.SetInt("HasShownMissionNoticeStartUpToday", -1, save: true);
            // A rating that is due keeps the sign-in's offer away; with none due the offer is due.
            if (ratingIsDue)
                Backend.setGamesTillRating(0);
            else
                UserSaveData.defaultData.SetInt("loginCount", 0, save: true);
        });
        world.RunFor(1);

        player.Restart();
        player.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        string[] expected = ratingIsDue ? ["missions.title", "rating.title"] : ["missions.title", "offer.title"];
        // Both sides are sorted, so this test fixes which popups come and that they come singly,
        // but not which is first.
        Assert.Equal(expected.Order(), PutAwayInTurn(player).Order());
    }

    [Fact]
    public void After_the_fourth_game_the_rating_waits_for_the_offer_that_the_race_brought()
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        // Three games on the record make the coming race the fourth, and one game left till the
        // rating makes it due after that same race, so both popups compete for one moment.
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 3);
        world.SetAgentField(player.Name, "GamesTillRating", 1);
        player.Fetch();

        RaceAndTakePrize(player);

        // Unlike the fresh start, the order counts here: the offer has to come before the rating.
        Assert.Equal(["offer.title", "rating.title"], PutAwayInTurn(player));
    }

    [Fact]
    public void The_agency_window_of_star_level_2_waits_for_the_upgrade_hint_that_came_due_beneath_the_level_up()
    {
        using var world = new World();
        Peer player = world.AddPlayer(new Agent { Coins = 5000, Copies = 20 });
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 1);
        // One point short of the first level's cost, so the experience from a single race is
        // enough to reach star level 2.
        world.SetAgentField(player.Name, UserFields.StarLevelExperience, BackendDataManager.ExpPerLevel[0] - 1);
        player.Fetch();

        RaceAndTakePrize(player);

        // The upgrade hint and the agency window are both held behind the level-up, and the agency
        // window also behind the hint, so the exact order is compared.
        Assert.Equal(["levelup.close", "hint.upgrade.text", "hint.agency.text"], PutAwayInTurn(player));
        Assert.Equal(2, player.Get(() => Backend.GetStarLevel()));
    }

    [Fact]
    public void The_house_advert_waits_for_the_prize_and_the_race_offer_waits_for_the_advert()
    {
        using var world = new World();
        world.Configure("GamesBetweenStandardAds", 1);
        world.Configure("ConsoleAdsProbability", 1);
        Peer player = world.AddPlayer();
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 3);
        player.Fetch();

        player.Search("Arena1Level3");
        world.RunUntil(() => player.IsRacing, Racing.LongestStart);
        world.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        player.WaitToSee("awards.continue");
        // The prize is left unclaimed for three seconds to give the advert a chance to come too
        // early. RaceAndTakePrize cannot be used here, since it would collect the prize before
        // this look.
        world.RunFor(3);
        Assert.False(player.Sees("advert.console.text"));
        while (player.CanClick("Continue"))
            player.Click("Continue");

        Assert.Equal(["advert.console.text", "offer.title"], PutAwayInTurn(player));
    }

    /// <summary>
    /// The fourth race's offer comes due two seconds after the payout, a second after the player opened something;
    /// it waits until that is put away and then has its turn.
    /// </summary>
    [Theory]
    [InlineData("menu.achievements", "achievements.title", "Close")]
    [InlineData("Agent", "options.title", "Close")]
    [InlineData("Star level", "ladder.title", "Close")]
    [InlineData("Race", "selection.search", "back")]
    public void A_popup_that_comes_due_while_the_player_has_a_screen_up_waits_until_it_is_put_away(
        string open,
        string opened,
        string close
    )
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 3);
        player.Fetch();

        RaceAndTakePrize(player);
        // One second is short of the offer's two-second delay, so the player's own screen is up
        // first when the offer comes due.
        world.RunFor(1);
        player.Click(open);
        player.WaitToSee(opened);
        // Four more seconds pass well beyond that moment, so the offer is now overdue and only the
        // open screen can be holding it back.
        world.RunFor(4);
        Assert.False(player.Sees("offer.title"));
        Assert.True(PopupsUp(player) <= 1, $"Up at once: {string.Join(", ", player.Texts)}");

        player.Click(close);
        player.WaitToSee("offer.title");
        Assert.False(player.Sees(opened));
    }

    [Fact]
    public void A_popup_that_comes_due_during_a_search_waits_past_its_nobody_found()
    {
        using var world = new World();
        Peer player = world.AddPlayer();
        world.SetAgentField(player.Name, UserFields.TotalGamesPlayed, 3);
        player.Fetch();

        RaceAndTakePrize(player);
        world.RunFor(1);
        // The race selection is opened within the offer's delay, for the same reason as in the
        // test above, and stays open through the whole search.
        player.Click("Race");
        // A search gives up only before it has a lobby on its way to its computer seats, so the list never answers.
        player.Fault = request => request == "GET /v1/matches" ? RequestFault.Stall : RequestFault.None;
        player.Click("selection.search");
        player.WaitToSee("selection.nobody.text", within: 25);
        // The stalled request is released only after the search has given up, so an answer can no
        // longer turn it into a race.
        player.EndStall();
        Assert.False(player.Sees("offer.title"));
        Assert.True(PopupsUp(player) <= 1, $"Up at once: {string.Join(", ", player.Texts)}");

        // Two screens lie over the menu: the nobody-found window and the selection beneath it. The
        // offer may come only once both are gone.
        player.Click("Close");
        player.Click("back");
        player.WaitToSee("offer.title");
    }

    /// <summary>
    /// Watches the popups as they come, and puts each away as a player would, until none has come for a while. No
    /// two may be up at once.
    /// </summary>
    /// <returns>The titles of the popups, in the order they came.</returns>
    static List<string> PutAwayInTurn(Peer player)
    {
        const int QuietSeconds = 5;
        const int FramesBetweenLooks = 6;
        var shown = new List<string>();
        // The counter measures looks without a popup, not total time. Each look advances six
        // frames, so the loop ends after about five quiet seconds, and every popup starts the
        // count afresh.
        for (int quiet = 0; quiet < QuietSeconds * Engine.FramesPerSecond / FramesBetweenLooks; quiet++)
        {
            player.World.Step(FramesBetweenLooks);
            Assert.True(PopupsUp(player) <= 1, $"Up at once: {string.Join(", ", player.Texts)}");
            // The pattern matches exactly one visible title. With none, or with several, the look
            // counts as quiet and nothing is closed.
            if (Titles.Where(player.Sees).ToArray() is not [string title])
                continue;
            shown.Add(title);
            player.World.RunFor(1);
            // The rating is declined by its own button, and the level-up's title text is itself
            // the button that closes it; the others share a Close button.
            player.Click(
                title switch
                {
                    "rating.title" => "rating.later",
                    "levelup.close" => title,
                    _ => "Close",
                }
            );
            // One on its way out is not another turn.
            player.World.RunUntil(() => !player.Sees(title), 5, $"\"{title}\" put away");
            quiet = 0;
        }
        return shown;
    }

    /// <summary>Counts the windows that are up, whether or not another covers them.</summary>
    static int PopupsUp(Peer player) =>
        player.Get(() =>
        {
            MenuControl menu = MenuControl.instance;
            AchievementPopup adverts = AchievementPopup.Instance!;
            Node[] windows =
            [
                .. menu.popupLayer.GetAllInChildren<PopupWindow>(includeInactive: true).Select(window => window.Node),
                menu.levelUpScreen.Node,
                adverts.advertForConsole,
                adverts.advertForVARNEL,
            ];
            return windows.Count(window => window.ActiveInHierarchy);
        });

    static void RaceAndTakePrize(Peer player)
    {
        player.Search("Arena1Level3");
        player.World.RunUntil(() => player.IsRacing, Racing.LongestStart);
        player.World.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        player.WaitToSee("awards.continue");
        // The number of Continue presses is not fixed, so they are repeated until the button is
        // gone and the menu is free for popups.
        while (player.CanClick("Continue"))
            player.Click("Continue");
    }

    static void PlayTutorialRace(Peer player)
    {
        player.Click("intro.skip", 60);
        player.Click("intro.play");
        FinishRaceAndOpenPack(player);
    }

    static void FinishRaceAndOpenPack(Peer player)
    {
        // The scripted runner is installed before the race starts, so that the race runs to its
        // end without further input from the test.
        player.Run(() => ScriptedRunner.Install());
        player.World.RunUntil(() => player.IsRacing, Racing.LongestStart);
        player.World.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        player.WaitToSee("awards.continue");
        while (player.CanClick("Continue"))
            player.Click("Continue");
    }

    static void TakeStep(Peer player, string advice)
    {
        // Every step is pressed through the same Spotlight, so waiting for the step's own text
        // keeps the press from landing on the step before.
        player.WaitToSee($"tutorial.{advice}");
        player.Click("Spotlight");
    }
}
