/*
 * Makes the card widget that the award, collection and selection screens share, and the rarity
 * labels and upgrade arrow that go with it. Card builds the full clickable version around a new
 * UICard and fills that component's fields as the nodes are made. Still starts from the same card,
 * then scales it and disables its button. The table of rarities feeds both the card's backgrounds
 * and the labels, so one index picks the matching pair.
 */
namespace Vantor.Content;

/// <summary>A card as every screen shows it, and the widgets that go with one.</summary>
public static class CardViews
{
    /// <summary>
    /// Grids, slots and the award list take their measures from this, but the offsets and picture
    /// sizes inside Card are plain numbers that suit 168 by 236 and do not follow a change.
    /// </summary>
    public static readonly Vector2 Size = new(168, 236);

    /// <summary>
    /// The order is the index into both raritySprites and the label array; a new card starts on
    /// entry 0.
    /// </summary>
    static readonly (Style Style, string Name)[] Rarities =
    [
        (Style.Blue, "cards.common"),
        (Style.Primary, "cards.rare"),
        (Style.Warn, "cards.vantor"),
    ];

    public static Node Card()
    {
        var card = new UICard
        {
            raritySprites = [.. Rarities.Select(rarity => Plates.Tile(rarity.Style))],
            collectingBar = Plates.Bar(Style.Blue),
            fullBar = Plates.Bar(Style.Confirm),
        };
        // Words would let lettering of size 22 shrink to 16, since 0.6 × 22 = 13.2 is raised to
        // the readable minimum. The name is allowed one step less, 15.
        Node words = Column(
            0,
            Heading("", 22).Wrapped().Grow().Set<Label>(name => name.SmallestSize = 15).As(out card.characterNameText),
            ProgressBar(height: 32, text: "0/2")
                .As(out card.progressSlider)
                .As(out card.cardCountText)
                .With(UpgradeArrow().At(Anchor.Left, -14, 6).As(out card.upgradeImage))
        );
        // On and Clickable come before the last As calls, which bind the background and the button
        // of the holder itself.
        return Holder(
                Size.X,
                Size.Y,
                Icon("rays", 164).At(Anchor.Top, 0, -6).Tinted(Color.White.WithAlpha(0.6f)),
                Picture(null, 148, 148).At(Anchor.Top, 0, -6).As(out card.characterImage),
                Plate("rounded").Tinted(0x33248F, shade: 0xA0A0C0).High(88).Across(Anchor.Bottom, 11, margin: 8),
                words.High(82).Across(Anchor.Bottom, 13, margin: 12),
                Plate(Plates.Tile(Style.Plain))
                    .Sized(44, 44)
                    .At(Anchor.TopLeft, -3, 3)
                    .With(Heading("1", 24).At(Anchor.Centre, 0, 2).As(out card.cardLevelText))
            )
            .On(card.raritySprites[0])
            .Clickable(Sfx.CardFlip)
            .With(card)
            .As(out card.cardImage)
            .As(out card.button)
            .Named("Card");
    }

    /// <summary>A card that is only looked at, and leaves clicks to whatever it lies on.</summary>
    public static Node Still(float scale) =>
        Card().Scaled(scale).Set<Button>(button => (button.Enabled, button.staysStill) = (false, true));

    public static Node UpgradeArrow() => Icon("upgrade", 48).Moving(MotionKind.Bob, 4, 0.7f);

    /// <summary>The three names of rarity in one place, of which the game shows one.</summary>
    internal static Node RarityLabels(out Node[] labels, float size) =>
        Holder(
            0,
            size * 1.7f,
            labels = [
                .. Rarities.Select(rarity =>
                    Row(0, Heading(rarity.Name, size))
                        .On(Plates.Tile(rarity.Style))
                        .Padded(size, 5, size, 0)
                        .High(size * 1.7f)
                ),
            ]
        );
}
