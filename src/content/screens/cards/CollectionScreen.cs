/*
 * Builds the two views that one CardsMenuControl runs: the scrolling page of cards and the layer
 * with the details of a single card. Page and Details each fill their own fields of that control,
 * and neither reads what the other has set. The control is attached to the page, while the details
 * layer, which starts hidden, carries the animator. Its clips fade the window and move the card by
 * node paths, so renaming a node on the way breaks them.
 */
namespace Vantor.Content;

/// <summary>The cards tab, and the details of one card.</summary>
static class CollectionScreen
{
    /// <summary>
    /// Follows the names from the details layer down: Window and Panel come from the popup, Top,
    /// Stand and Lift from Details.
    /// </summary>
    const string CardPath = "Window/Panel/Top/Stand/Lift";
    const string BurstPath = "Window/Panel/Top/Stand/Burst";

    public static Node Page(CardsMenuControl cards)
    {
        cards.cardTemplate = CardViews.Card().Require<UICard>();
        return Scroll(
                Column(
                        16,
                        Header("cards.characters", "smile", out cards.charactersFound),
                        Grid(4, CardViews.Size, 16).As(out cards.CharactersBox),
                        Header("cards.equipment", "bolt", out cards.equipmentFound),
                        Grid(4, CardViews.Size, 16).As(out cards.EquipmentBox)
                    )
                    .Padded(20, 36, 20, 18)
            )
            .As(out cards.collection)
            .With(cards)
            .Named("Cards");
    }

    public static Node Details(CardsMenuControl cards)
    {
        // The same stat nodes go into the grid and, as views, into statRows, so row i of the array
        // is cell i on screen.
        cards.upgradeSuccessSound = Sfx.Upgrade;
        Node[] stats = Many(StatRow.MostPerCard, _ => Stat());
        cards.statRows = [.. stats.Select(stat => stat.Require<StatRowView>())];

        // Lift exists for the clips to scale. Driving the card itself would replace its own scale
        // of 1.36, which makes it about 228 by 321 and fits it to the stand.
        Node stand = Holder(
            240,
            330,
            Rays(620, Theme.Gold).Named("Burst").Hidden(),
            Layer(CardViews.Still(1.36f).As(out cards.detailsCard)).Named("Lift")
        );
        // Only the lore well grows, so it takes what the labels and the level leave of the row's
        // 330.
        Node facts = Column(
            10,
            CardViews.RarityLabels(out cards.rarityLabels, 26),
            Heading("", 40).As(out cards.DetailsViewLevelText),
            Well(Text("", 24).Grow().As(out cards.DetailsViewLoreText)).Grow()
        );
        Node upgrade = ButtonOf(
                Style.Confirm,
                96,
                Heading("cards.upgrade", 38),
                Amount("coin", size: 38).As(out cards.DetailsViewUpgradeCost)
            )
            .Spaced(26)
            .OnClick(cards.UpgradeCard)
            .Named("Upgrade")
            .As(out cards.upgradeButton);

        // Two cells of 293 and a gap of 10 make 596, just the popup's 660 less its side padding of
        // 32 twice. The advice and the upgrade button fill the same holder and would overlap if
        // both were shown. OnClose replaces the plain switching off, so that the control can play
        // the fade.
        Node window = Popup(
                "",
                Row(20, stand.Named("Stand"), facts.Grow()).High(330).Named("Top"),
                Grid(2, new Vector2(293, 84), 10, stats),
                Holder(0, 96, Note("", 26).Fill().As(out cards.detailsAdvice), upgrade.Fill(0))
            )
            .OnClose(cards.CloseDetailsView)
            .Named("Window");
        // Popup returns a hidden node, but here the layer around it is what gets switched, so the
        // window must be on already.
        window.Active = true;
        window.Find("Panel")!.At(Anchor.Centre, 0, -40).Find("Ribbon")!.As(out cards.DetailsViewName);

        return Layer(window.Fading())
            .With(cards.CharacterDetailsAnimator = Animations().ToAnimator())
            .Named("Card details")
            .Hidden()
            .As(out cards.DetailsViewParent);
    }

    /// <summary>
    /// Burst starts at the 0.85 where Charge ends, so the card does not jump between them. Close
    /// brings the alpha to 0 but leaves the layer switched on.
    /// </summary>
    static Machine Animations() =>
        new Machine("Card details")
            .Rest()
            .On(
                "Open",
                // The burst of the last upgrade goes with it.
                Clips
                    .Once("Open", 0.1f)
                    .Drive<FadeGroup>("Window", nameof(FadeGroup.Alpha), (0, 1f))
                    .Show(BurstPath, (0, false))
            )
            .On(
                "Close",
                Clips.Once("Close", 0.18f).Drive<FadeGroup>("Window", nameof(FadeGroup.Alpha), (0, 1f), (1, 0f))
            )
            .On(
                "Upgrade",
                Clips.Once("Charge", 2.6f).Sway(CardPath, V(0, 0, 4), times: 16).Scale(CardPath, (0, 1), (1, 0.85f))
            )
            .On(
                "Upgraded",
                Clips
                    .Once("Burst", 0.5f)
                    .Scale(CardPath, (0, 0.85f), (0.4f, 1.3f), (1, 1))
                    .Show(BurstPath, (0, true))
                    .Scale(BurstPath, (0, 0), (1, 1))
            );

    static Node Header(string title, string icon, out Label found) =>
        Strip(Icon(icon, 52), Title(title, 38).Aligned(Anchor.Left).Grow(), Heading("", 24).As(out found))
            .Padded(16, 6, 22, 0)
            .High(76);

    /// <summary>
    /// The tighter spacing and padding leave 68 of the grid's 84 for two lines of text.
    /// </summary>
    static Node Stat()
    {
        var view = new StatRowView();
        return Well(
                Note("", 22).As(out view.description),
                Row(10, Heading("", 30).As(out view.number), Heading("", 26).Tinted(Theme.Green).As(out view.gain))
            )
            .Spaced(0)
            .Padded(8)
            .With(view);
    }
}
