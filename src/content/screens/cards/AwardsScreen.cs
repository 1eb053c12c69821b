/*
 * Builds the switched-off layer on which a won pack arrives, bursts open and shows its cards.
 * Build makes the CardAwardsControl first, because the nodes are then written into its fields
 * through As, and hangs it on the root together with its animator. Animations supplies the
 * machine, with one layer of states for the card and another for the pack and its flash. The clips
 * find their nodes by path from that root, so the names given in Build and the path constants must
 * change together.
 */
namespace Vantor.Content;

/// <summary>The opening of a pack.</summary>
static class AwardsScreen
{
    const string Pack = "Stand/Pack";
    const string Flash = "Stand/Flash";
    const string Card = "Reveal/Card";
    /// <summary>
    /// Sizes both the template of a won card and the row that holds them, which comes to 236 ×
    /// 0.66, or about 156 high.
    /// </summary>
    const float ListScale = 0.66f;

    // The opened pack waits in the corner, clear of the widest banner above the card.
    const float CornerScale = 0.28f;
    static readonly Vector3 Corner = V(-300, 392, 0);

    public static Node Build()
    {
        var screen = new CardAwardsControl
        {
            packPictures = PackArt.Pictures,
            cardTemplate = CardViews.Still(ListScale).Moving(MotionKind.Pop, 1, 0.3f).Require<UICard>(),
            packOpening = Sfx.PackOpen,
            cardAwardNormal = Sfx.CardAward,
            cardAwardUnlock = Sfx.CardUnlock,
            cardUpgradable = Sfx.CardUpgradable,
            animator = Animations().ToAnimator(),
        };

        // Later children lie over earlier ones, so the rays stay behind the card. The two banners
        // share one spot and would cover each other if both were shown.
        Node card = Layer(
            Rays(1000, Theme.Gold).As(out screen.newCardFX),
            CardViews.Still(1.9f).As(out screen.magnifiedCard),
            Heading("", 84)
                .Tinted(Theme.Gold)
                .At(Anchor.Centre, 240, -20)
                .Tilted(8)
                .As(out screen.numberOfCurrentCardsText),
            CardViews.RarityLabels(out screen.rarityLabels, 30).At(Anchor.Centre, 0, -262),
            Banner("awards.new").As(out screen.newCardText),
            Banner("awards.upgrade").Tinted(0xD8FF8A, shade: 0x50E060).As(out screen.upgradeText)
        );
        // The clips move, turn and scale the Pack layer, while the bob belongs to the picture
        // inside it, so neither motion overwrites the other.
        Node stand = Layer(
            Rays(900, Color.White.WithAlpha(0.55f)).Named("Flash"),
            Layer(Picture(null, 420, 460).Moving(MotionKind.Bob, 8, 2).As(out screen.cardPackImage)).Named("Pack")
        );

        // The backdrop doubles as the button that moves the opening on. The cards over it are
        // Still ones, whose own buttons are disabled.
        return Layer(
                Backdrop(Backdrops.Violet)
                    .OnClick(screen.ContinueButton)
                    .Set<Button>(button => button.staysStill = true)
                    .Named("Continue"),
                Layer(card.Named("Card")).Inset(0, 150, 0, 0).Named("Reveal").As(out screen.popupParent),
                stand.Inset(0, 140, 0, 0).Named("Stand"),
                Heading("", 44).At(Anchor.TopRight, -28, -28).As(out screen.numberOfCardsText),
                Title("awards.packwon", 64).Sized(720, 90).At(Anchor.Top, 0, -70).As(out screen.cardPackWonNotice),
                Row(0)
                    .High(CardViews.Size.Y * ListScale)
                    .Across(Anchor.Bottom, 78, margin: 12)
                    .As(out screen.cardWonList),
                Heading("awards.continue", 32)
                    .At(Anchor.Bottom, 0, 24)
                    .Moving(MotionKind.Blink, 0.6f, 1.3f)
                    .As(out screen.tapToContinue)
            )
            .With(screen, screen.animator)
            .Named("Card awards")
            .Hidden();
    }

    static Node Banner(string text) =>
        Title(text, 66).At(Anchor.Centre, 0, 280).Tilted(3).Moving(MotionKind.Pulse, 0.04f, 0.8f);

    /// <summary>
    /// Key times are fractions of a clip's length. The shake in Unwrap grows and changes sides with
    /// i: 1 degree at 1/18, -2 at 2/18, and so on to -12 at 12/18, one second into the clip. The
    /// pack then swells until 0.72, and only from there does it travel to the corner.
    /// </summary>
    static Machine Animations() =>
        new Machine("Awards")
            .Rest()
            .On("Hide", Clips.Once("Hide", 0.3f).Scale(Card, (0, 1), (0.3f, 1.06f), (1, 0)))
            .On(
                "Show",
                Clips.Once("Show", 0.45f).Scale(Card, (0, V(0, 0.5f, 1)), (0.6f, V(1.12f, 1.12f, 1)), (1, Vector3.One))
            )
            .On("FinishShow", Clips.Once("Shown", 0.1f).Scale(Card, (0, 1)))
            .Layer("Pack")
            .Rest("Waiting")
            .On("MoveCardPackToStart", Clips.Once("Arrive", 0.5f).Scale(Pack, (0, 0), (0.7f, 1.12f), (1, 1)))
            .On(
                "MoveCardPackToCorner",
                Clips
                    .Once("Unwrap", 1.5f)
                    .Turn(
                        Pack,
                        [
                            .. Enumerable.Range(0, 13).Select(i => (i / 18f, V(0, 0, i % 2 * 2 - 1) * i)),
                            (1, V(0, 0, 10)),
                        ]
                    )
                    .Scale(Pack, (0, 1), (0.6f, 0.85f), (0.72f, 1.3f), (1, CornerScale))
                    .Move(Pack, (0.72f, default), (1, Corner))
                    .Scale(Flash, (0, 1), (0.6f, 0.6f), (0.75f, 1.8f), (1, 0))
            );
}
