/*
 * Checks when level bundles stay in memory, by comparing the loaded bundles with those the menu
 * had at the start. The first test plays short scripts of holds, releases and prefetches straight
 * against ContentBundleManager. The second goes through the menu's card selection and a whole
 * race. Both wait for IsAllDone before taking a list, since loads still on their way would blur
 * it.
 */
namespace Vantor.Game.Tests;

public class ContentHoldTests
{
    static readonly string Level = LevelNames.Bundle(2, 1);

    /// <summary>
    /// "prefetch" asks for every level of the arena only to fill the cache, "hold" keeps the level, "release" lets go
    /// of one hold, and "settle" waits until nothing is on its way.
    /// </summary>
    [Theory]
    [InlineData("hold", true)]
    [InlineData("hold release", false)]
    [InlineData("hold hold release", true)]
    [InlineData("hold settle release", false)]
    [InlineData("hold settle hold release release", false)]
    [InlineData("hold settle release release", false)]
    [InlineData("prefetch hold release", false)]
    [InlineData("prefetch hold", true)]
    [InlineData("release hold", true)]
    public void A_level_stays_loaded_exactly_while_it_is_held(string steps, bool isLoaded)
    {
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.WaitUntil(ContentBundleManager.IsAllDone);
        // The menu's own bundles are the baseline, taken before the first step.
        string[] menu = Loaded(player);

        foreach (string step in steps.Split(' '))
            switch (step)
            {
                case "prefetch":
                    // Without a level number the call only fills the cache, so "prefetch hold
                    // release" must end unloaded: the prefetch is no hold.
                    player.Run(() => ContentBundleManager.LoadAllLevelsForArena(2));
                    break;
                case "hold":
                    player.Run(() => ContentBundleManager.LoadAllLevelsForArena(2, 1));
                    break;
                case "release":
                    // A release may come while the load is still on its way, as in "hold release",
                    // or with nothing held. In "release hold" the surplus release must not use up
                    // the hold that follows.
                    player.Run(() => ContentBundleManager.UnloadBundle(Level, unloadDependencies: true));
                    break;
                default:
                    player.WaitUntil(ContentBundleManager.IsAllDone);
                    break;
            }
        player.WaitUntil(ContentBundleManager.IsAllDone);

        string[] after = Loaded(player);
        // Whatever the steps were, the bundles the menu had must still be loaded.
        Assert.Subset(after.ToHashSet(), menu.ToHashSet());
        Assert.Equal(isLoaded, after.Contains(Level));
        // Comparing the full lists also catches dependencies left behind after the level itself is
        // gone.
        if (!isLoaded)
            Assert.Equal(menu, after);
    }

    [Fact]
    public void The_card_selection_holds_one_level_ahead_and_after_a_race_the_menu_holds_only_its_own()
    {
        using World world = World.WithPlayers(1, new Agent { StarLevel = 9 });
        Peer player = world[0];
        player.WaitUntil(ContentBundleManager.IsAllDone);
        string[] menu = Loaded(player);

        for (int arena = 2; arena <= MenuControl.ArenaCodes.Count; arena++)
        {
            int shown = arena;
            // The selection counts arenas from zero, so arena 2 is index 1.
            player.Run(() => MenuControl.instance!.levelSelection.SetArenaSelected(shown - 1));
            player.Click("Race");
            player.WaitUntil(() => CharacterSelection.IsArenaReady() && ContentBundleManager.IsAllDone());
            world.RunUntil(() => player.CanClick("selection.search"));
            // At once, while the selection still fades in.
            player.Click("back");
            world.RunUntil(() => player.CanClick("Race"));
        }
        // Only levels are counted, so other bundles may have joined, but of the arenas visited
        // just one level may remain.
        Assert.Single(Loaded(player).Except(menu), IsLevel);

        player.StartAlone("Arena1Level3");
        world.RunUntil(() => player.SeesResults, Racing.LongestRace);
        player.CollectPrize();
        player.WaitUntil(ContentBundleManager.IsAllDone);

        Assert.Equal(menu, Loaded(player));
    }

    /// <summary>
    /// Bundles of an arena that are not levels fail the second condition.
    /// </summary>
    static bool IsLevel(string bundle) =>
        bundle.StartsWith("arena", StringComparison.Ordinal) && bundle.Contains("level");

    /// <summary>
    /// Sorted, so that lists can be compared whatever order the bundles were loaded in.
    /// </summary>
    static string[] Loaded(Peer player) => player.Get(() => ContentBundleManager.LoadedBundles.Order().ToArray());
}
