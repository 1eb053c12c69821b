/*
 * Builds the level badge, the popup with the prize ladder and the level-up screen. The popup and
 * the screen are laid out around a controller object, StarLevelPopup or LevelUpScreen, whose
 * fields receive the parts that change. Badges, amounts and pictures start with blank or sample
 * content until the controller fills them. Marker makes the template for a prize beside the
 * ladder's bar.
 */
namespace Vantor.Content;

/// <summary>The prize ladder and the level-up screen.</summary>
public static class StarLevelScreens
{
    /// <summary>A blue star with a level in it.</summary>
    public static Node Badge(float size) =>
        Icon("level", size)
            .With(Heading("1", size * 0.38f).Sized(size * 0.8f, size / 2).At(Anchor.Centre, 0, -size * 0.02f));

    internal static Node Ladder(StarLevelPopup ladder)
    {
        ladder.prizeSprites = [Art.Named("coin"), Art.Named("pie")];
        // The marker is handed over as a template and is not placed in the popup here.
        ladder.markerTemplate = Marker();
        Node bar = ProgressBar(Style.Blue).Sized(44, 500).As(out ladder.experienceSlider);
        // The slider's fill can be reached only after As has set the slider. Filling upwards leads
        // from this level's badge at the bottom to the next level's at the top.
        ladder.experienceSlider.fill!.FillDirection = FillDirection.Up;

        Node prize = Well(
            Heading("ladder.prize", 26).Tinted(Theme.Muted),
            Spotlight(Picture(null, 130, 130).As(out ladder.claimIcon), 150),
            Heading("", 44).As(out ladder.claimAmount),
            Button("text.claim", Style.Confirm, "gift")
                .OnClick(ladder.ClaimPrize)
                .As(out ladder.claimButton)
                .As(out ladder.claimText)
        );
        // Each badge is 104 high and pushed 62 past the end of the bar, so it still overlaps the
        // bar by 42 and hides its tip. The left holder has the bar's height of 500; change both
        // together.
        return Popup(
                "ladder.title",
                Holder(
                    0,
                    610,
                    Holder(
                            100,
                            500,
                            bar,
                            Badge(104).At(Anchor.Top, 0, 62).As(out ladder.nextLevel),
                            Badge(104).At(Anchor.Bottom, 0, -62).As(out ladder.thisLevel)
                        )
                        .At(Anchor.Left),
                    Column(22, prize, Note("ladder.advice")).Wide(236).At(Anchor.Right)
                )
            )
            .As(out ladder.popup);
    }

    internal static Node LevelUp()
    {
        // The card template belongs to no layer below: the screen holds it apart from layoutGroup,
        // the empty row meant for cards.
        var screen = new LevelUpScreen
        {
            fadeSpeed = 3,
            levelUpFanfare = Sfx.Fanfare,
            levelUpCheering = Sfx.Cheer,
            cardTemplate = CardViews.Still(0.7f).Moving(MotionKind.Pop, 1, 0.3f).Require<UICard>(),
        };
        // The lower part is stacked by hand. The close button starts at 20 and is 96 high, so it
        // ends at 116, and the well of cards begins at 130, leaving a gap of 14. The row's spacing
        // of -49 makes neighbouring cards overlap by that much. The screen starts both faded out
        // and hidden.
        return Layer(
                Backdrop(Backdrops.Sunset),
                Rays(900, Color.White.WithAlpha(0.5f)).At(Anchor.Centre, 0, 70),
                Title("levelup.title", 100).At(Anchor.Top, 0, -24).Tilted(3).Moving(MotionKind.Pop, 1, 0.45f),
                Row(
                        14,
                        Badge(96).As(out screen.levelUpOldLevel),
                        Icon("right", 52),
                        Badge(150).Moving(MotionKind.Pop, 1, 0.5f, 0.3f).As(out screen.levelUpNewLevel)
                    )
                    .At(Anchor.Top, 0, -138),
                Picture(null, 400, 357)
                    .At(Anchor.Top, 0, -264)
                    .Moving(MotionKind.Bob, 6, 3)
                    .As(out screen.arenaPicture),
                Heading("", 36).Sized(720, 50).At(Anchor.Bottom, 0, 366).As(out screen.levelUpScreenUnlockItemText),
                Well(Heading("levelup.cards", 24).Tinted(Theme.Muted), Row(-49).High(166).As(out screen.layoutGroup))
                    .Spaced(4)
                    .Padded(8, 14, 8, 12)
                    .Across(Anchor.Bottom, 130, margin: 6),
                Button("levelup.close", Style.Confirm, "check", 96)
                    .Wide(360)
                    .At(Anchor.Bottom, 0, 20)
                    .OnClick(screen.CloseLevelUpScreen)
            )
            .Fading(shown: false)
            .With(screen)
            .Named("Level up")
            .Hidden();
    }

    static PrizeMarker Marker()
    {
        var marker = new PrizeMarker();
        // The holder has no size, so the marker's position is a single point and the parts are
        // measured from it. The pill runs from -4 to 80 and the strip begins at 72, so the line
        // reaches 8 under the strip and joins it to the bar.
        Holder(
                0,
                0,
                Plate("pill").Sized(84, 8).At(Anchor.Left, -4),
                Strip(
                        Picture(null, 58, 58).As(out marker.icon),
                        Column(
                                0,
                                Heading("", 28).Aligned(Anchor.Left).As(out marker.amount),
                                Row(2, Icon("experience", 26), Note("", 20).Wrapped(false).As(out marker.threshold))
                                    .Aligned(Anchor.Left)
                            )
                            .Grow(),
                        Icon("done", 52).At(Anchor.TopRight, 12, 10).As(out marker.claimedMark)
                    )
                    .Spaced(8)
                    .Padded(12, 6, 12, 0)
                    .Sized(226, 88)
                    .At(Anchor.Left, 72)
            )
            .With(marker);
        // Returns the component and not the node, because the node built above is already attached
        // to it.
        return marker;
    }
}
