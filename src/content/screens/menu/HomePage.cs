/*
 * Builds the menu's home page: a carousel of arenas in the middle, with the player's chips, side
 * buttons, arrows and race button laid over it. Build creates the CarouselSelection, gives it the
 * nodes made by Arena, and passes it to the parts it controls. The clicks go to methods of
 * MenuControl or the carousel, and the labels, pictures and alerts that change later are stored in
 * their fields. Build therefore has to run before anything reads those fields.
 */
namespace Vantor.Content;

/// <summary>The first page: who the player is, the arena carousel and the button that starts a race.</summary>
static class HomePage
{
    const float Margin = 14;
    /// <summary>
    /// The columns of side buttons start 112 below the top, which is a margin of 14, this chip
    /// height of 84 and a second margin of 14.
    /// </summary>
    const float ChipHeight = 84;

    public static Node Build(MenuControl menu)
    {
        var carousel = new CarouselSelection
        {
            fallOffrate = 0.25f,
            minVelocity = 1,
            touchVel = -5.6f,
            yOffset = -300,
            stripWidth = 4400,
            levelInfoAsset = new LevelInfo { Name = "Open arenas" },
            ratchetSound = Sfx.ClockTick,
        };
        menu.levelSelection = carousel;
        // Many passes each index to Arena, so the number of arena codes alone decides how many
        // stops the carousel has.
        Node[] arenas = Many(MenuControl.ArenaCodes.Count, Arena);
        // Same order as the arena codes, so a position in carousel.nodes is also an index into
        // MenuControl.ArenaCodes.
        carousel.nodes = [.. arenas.Select(arena => arena.Require<CaroselNode>())];

        // The arenas come first so that the controls lie over them. Where As appears twice in a
        // row, as on the medal's and the gift's alerts, a single node fills both fields, so hiding
        // or changing it through one field shows in the other.
        return Layer(
                Layer(arenas).With(carousel).Named("Area_Selection"),
                Profile(menu).At(Anchor.TopLeft, Margin, -Margin),
                Trophies(menu).At(Anchor.TopRight, -Margin, -Margin),
                Column(
                        Margin,
                        SideButton("missions", "menu.missions", Style.Pink)
                            .OnClick(menu.OpenMissionPopup)
                            .With(Alert().Hidden().As(out menu.MissionIconHighlight)),
                        SideButton("medal", "menu.achievements", Style.Pink)
                            .OnClick(menu.ShowAchievementPopup)
                            .With(Alert().Hidden().As(out menu.AchievementCount).As(out menu.AchievementCountText))
                    )
                    .At(Anchor.TopLeft, Margin, -ChipHeight - 2 * Margin),
                Column(
                        Margin,
                        SideButton("friends", "menu.friends", Style.Confirm)
                            .OnClick(menu.TransitionMenu, MenuControl.FriendsScreen)
                            .With(Alert().Hidden().As(out menu.DreamTeamClaimAvailable)),
                        SideButton("gift", "menu.gifts", Style.Confirm)
                            .OnClick(menu.OpenGiftPopup)
                            .With(Alert().Hidden().As(out menu.giftCount).As(out menu.giftAlert))
                    )
                    .At(Anchor.TopRight, -Margin, -ChipHeight - 2 * Margin),
                IconButton("back", Style.Plain)
                    .At(Anchor.BottomLeft, 28, 208)
                    .OnClick(carousel.Previous)
                    .Named("Previous arena"),
                IconButton("next", Style.Plain)
                    .At(Anchor.BottomRight, -28, 208)
                    .OnClick(carousel.Next)
                    .Named("Next arena"),
                RaceButton().OnClick(menu.LoadLobbyWithoutChallenge).As(out carousel.runButton),
                LockedNotice(carousel),
                IconButton("trophy", Style.Warn)
                    .At(Anchor.BottomLeft, Margin, Margin)
                    .Set<Button>(button => button.Node.OnClick(button.Node.Add<AwardPlacePrizeButton>().pressed, 1))
                    .Named("Debug prize")
            )
            .Named("Home");
    }

    static Node Arena(int index)
    {
        int count = MenuControl.ArenaCodes.Count;
        // Spreads the arenas round a circle in falling order. With six codes the step is 60
        // degrees: index 0 gives 60 * (6 % 6) = 0, index 1 gives 300 and index 5 gives 60. The
        // remainder keeps the first arena at 0 instead of 360. The division is between whole
        // numbers, so the spacing closes the circle only for a count that divides 360.
        var node = new CaroselNode
        {
            degree = 360 / count * ((count - index) % count),
            ArenaName = MenuControl.ArenaCodes[index],
        };
        // The rays lie behind the island and the padlock in front of it. The carousel's node keeps
        // the picture and the padlock, so both can change as the arena is locked or opened. The
        // number shown is index + 1, as is the one in the node's name.
        return Layer(
                Rays(760, Color.White.WithAlpha(0.3f)).At(Anchor.Centre, 0, 110),
                Picture(ArenaPictures.All[index], 560, 500)
                    .At(Anchor.Top, 0, -66)
                    .Moving(MotionKind.Bob, 7, 3.5f)
                    .As(out node.image),
                Icon("lock", 140).At(Anchor.Centre, 0, 90).As(out node.padlock),
                Row(8, Heading("menu.arena", 26), Heading($"{index + 1}", 26)).At(Anchor.Bottom, 0, 252),
                Title(node.ArenaName, 54).Sized(540, 70).At(Anchor.Bottom, 0, 188)
            )
            .With(node)
            .Named($"Arena{index + 1}");
    }

    /// <summary>
    /// Starts with the first badge and an empty name; menu holds both parts and can fill in the
    /// player's own. The whole strip opens the options.
    /// </summary>
    static Node Profile(MenuControl menu) =>
        Strip(
                Picture(Badges.All[0], 64, 64).As(out menu.optionsBadgeImage),
                Heading("", 27).Aligned(Anchor.Left).Grow().As(out menu.agentNameText)
            )
            .Spaced(8)
            .Padded(12, 6, 16, 0)
            .Sized(400, ChipHeight)
            .OnClick(menu.OpenOptions)
            .Named("Agent");

    /// <summary>
    /// The first crest and the 0 are only starting values, replaced through menu.leagueImage and
    /// menu.trophiesText. Grow gives the number the width left between the crest and the trophy.
    /// </summary>
    static Node Trophies(MenuControl menu) =>
        Strip(
                Picture(LeagueCrests.All[0], 66, 66).As(out menu.leagueImage),
                Heading("0", 32)
                    .Tinted(Theme.Gold)
                    .Aligned(Anchor.Right)
                    .Grow()
                    .With(new TrophyText())
                    .As(out menu.trophiesText),
                Icon("trophy", 54)
            )
            .Spaced(6)
            .Padded(12, 6, 12, 0)
            .Sized(240, ChipHeight)
            .OnClick(menu.OpenMyLeague)
            .Named("Trophies");

    /// <summary>
    /// The name serves both as the caption's text key and as the node's name, so renaming one
    /// renames the other.
    /// </summary>
    static Node SideButton(string icon, string name, Style style) =>
        Holder(108, 104, Icon(icon, 70).At(Anchor.Top, 0, -2), Heading(name, 21).At(Anchor.Bottom, 0, 10).Wide(104))
            .On(Plates.Button(style))
            .Clickable()
            .Named(name);

    static Node RaceButton() =>
        ButtonOf(Style.Primary, 136, Icon("flag", 88), Title("menu.race", 70).Tinted(Color.White))
            .Wide(430)
            .At(Anchor.Bottom, 0, 36)
            .Moving(MotionKind.Pulse, 0.015f, 1.4f)
            .Named("Race");

    /// <summary>
    /// Takes the race button's place for a locked arena, so the carousel holds both. They share a
    /// width of 430 and a centre: 44 + 120 / 2 and 36 + 136 / 2 both come to 104. Move or resize
    /// them together, or the swap will jump.
    /// </summary>
    static Node LockedNotice(CarouselSelection carousel) =>
        Strip(Heading("menu.unlocksat", 32), StarLevelScreens.Badge(88).As(out carousel.unlocksAtNoticeLevel))
            .Sized(430, 120)
            .At(Anchor.Bottom, 0, 44)
            .Hidden()
            .As(out carousel.unlocksAtNotice);
}
