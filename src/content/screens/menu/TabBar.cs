/*
 * Builds the menu's bottom bar and hands its changing parts to MenuControl. Build makes one node
 * for each entry of Tabs, and the entry's index is the tab number used for the click handler, the
 * position and the MenuTab lookups, so the order of Tabs must agree with MenuTab. The animators,
 * two hidden badges and the highlight are stored on the menu, which has none of them until Build
 * has run.
 */
namespace Vantor.Content;

/// <summary>The five tabs along the bottom of the menu.</summary>
static class TabBar
{
    public const float Height = 130;

    static readonly (string Icon, string Name)[] Tabs =
    [
        ("shop", "menu.shop"),
        ("cards", "menu.cards"),
        ("flag", "menu.home"),
        ("agency", "menu.agency"),
        ("leaderboard", "menu.leaderboard"),
    ];

    /// <summary>
    /// The unselected clip starts where the selected one ends, at scale 1.35 and offset 16, so
    /// change both together or the icon jumps. The path "Rest/Art" must match the node names given
    /// in Tab.
    /// </summary>
    static readonly StateMachine Selecting = new Machine("Tab")
        .Rest()
        .On(
            MenuControl.TabSelected,
            Clips
                .Once("Selected", 0.3f)
                .Scale("Rest/Art", (0, 1), (0.6f, 1.5f), (1, 1.35f))
                .Move("Rest/Art", (0, default), (1, V(0, 16, 0)))
        )
        .On(
            MenuControl.TabUnselected,
            Clips
                .Once("Unselected", 0.15f)
                .Scale("Rest/Art", (0, 1.35f), (1, 1))
                .Move("Rest/Art", (0, V(0, 16, 0)), (1, default))
        )
        .Build();

    public static Node Build(MenuControl menu)
    {
        Node[] tabs = Many(Tabs.Length, tab => Tab(tab).OnClick(menu.OpenTab, tab));
        menu.tabs = [.. tabs.Select(tab => tab.Require<Animator>())];
        tabs[MenuTab.Shop].With(Alert().At(Anchor.TopRight, 0, 4).Hidden().As(out menu.shopOfferNotification));
        tabs[MenuTab.Cards].With(CardViews.UpgradeArrow().At(Anchor.TopRight, 2, 6).Hidden().As(out menu.upgradeArrow));

        // The holder has no width, so it can sit on the tab's centre itself, while Tab has to step
        // back half a pitch to find its left edge.
        Node highlight = Holder(0, 0, Plate(Plates.Tile(Style.Blue)).Sized(136, 170).At(Anchor.Bottom, 0, -28))
            .At(Anchor.BottomLeft, CentreOf(MenuTab.Home))
            .As(out menu.tabHighlight);
        return Layer([TopBar.Band(Anchor.Bottom, Height), highlight, .. tabs]).Named("Tab bar");
    }

    static float CentreOf(int tab) => MenuControl.FirstTabCentre + tab * MenuControl.TabPitch;

    static Node Tab(int tab) =>
        Holder(
                MenuControl.TabPitch,
                Height,
                Holder(0, 0, Layer(Icon(Tabs[tab].Icon, 76)).Named("Art")).At(Anchor.Bottom, 0, 78).Named("Rest"),
                Heading(Tabs[tab].Name, 23).At(Anchor.Bottom, 0, 10)
            )
            .At(Anchor.BottomLeft, CentreOf(tab) - MenuControl.TabPitch / 2)
            .With(new Animator { machine = Selecting })
            .Clickable(Sfx.Swipe)
            .Named($"{Tabs[tab].Icon} tab");
}
