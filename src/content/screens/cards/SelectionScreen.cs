/*
 * Builds the screen where a character and equipment are picked before a race, and the popup for a
 * search that found nobody. Build creates the CharacterSelection, lets the slots, grid, labels and
 * buttons write themselves into its fields, and attaches it to the root. Clicking a slot asks the
 * control to set up the matching cards in the grid below. NobodyFound needs that same control, as
 * its buttons call the same Train and Search.
 */
namespace Vantor.Content;

/// <summary>The choice of cards before a race.</summary>
static class SelectionScreen
{
    const float ButtonHeight = 104;

    public static Node Build(Lobby lobby)
    {
        // Both arrays must have their length before the slots are built, because Slot writes
        // straight into their elements. The voices cover playable cards alone, and two of those
        // with one name would make ToDictionary throw.
        var screen = new CharacterSelection
        {
            lobbyUI = lobby,
            cardTemplate = CardViews.Card().Require<UICard>(),
            Backgrounds = Backdrops.Arenas,
            choiceSounds = [Sfx.Pick, Sfx.Unpick],
            voices = CharacterCards
                .All.Where(card => card.isPlayable)
                .ToDictionary(card => card.Name, card => Voices.Greeting(card.Name)),
            highlights = new Node[GameCards.EquipmentSlots + 1],
            selectedEquipmentParents = new UICard[GameCards.EquipmentSlots],
        };

        Node header = Row(
            12,
            IconButton("back", Style.Plain).OnClick(screen.GoBack).Leaving(),
            Title("", 50).Grow().As(out screen.AreaText),
            Picture(null, 112, 100).As(out screen.AreaImage)
        );
        // Highlight 0 belongs to the character, so equipment is shifted by one there and nowhere
        // else: slot 1 uses selectedEquipmentParents[1] and highlights[2], is named "Slot 2" and
        // passes 1 to the click.
        Node[] slots =
        [
            Slot(out screen.selectedCharacterParent, out screen.highlights[0])
                .OnClick(screen.SetUpCharacterCards)
                .Named("Character slot"),
            .. Many(
                GameCards.EquipmentSlots,
                slot =>
                    Slot(out screen.selectedEquipmentParents[slot], out screen.highlights[slot + 1])
                        .OnClick(screen.SetUpEquipmentCards, slot)
                        .Named($"Slot {slot + 1}")
            ),
        ];
        // Only the scrolling grid grows, so the prompt stays in place while the cards move under
        // it.
        Node choices = Panel(
                Heading("", 32).As(out screen.prompt),
                Scroll(Grid(4, CardViews.Size, 8).Padded(6).As(out screen.cardSelectionParent)).Grow()
            )
            .Spaced(8)
            .Padded(12, 16, 12, 20);
        // The weights share the spare width 2 to 3 in favour of the search.
        Node buttons = Row(
            14,
            Button("selection.train", Style.Blue, "training", ButtonHeight)
                .Grow(2)
                .OnClick(screen.Train)
                .As(out screen.trainingButton),
            Button("selection.search", Style.Primary, "flag", ButtonHeight)
                .Grow(3)
                .OnClick(screen.Search)
                .As(out screen.matchmakerButton)
        );

        // The choices take the height that the header, slots and buttons leave. The backdrop is
        // the blue one until the control sets another.
        return Layer(
                Backdrop().As(out screen.background),
                Column(16, header.High(100), Row(16, slots), choices.Grow(), buttons).Inset(16, 18, 16, 6)
            )
            .With(screen)
            .Named("Card selection");
    }

    public static Node NobodyFound(CharacterSelection screen) =>
        Popup(
                "selection.nobody.title",
                Spotlight(Icon("search", 140)),
                Text("selection.nobody.text", 28),
                Row(
                    14,
                    Button("selection.nobody.train", Style.Blue, "training").Grow().OnClick(screen.Train),
                    Button("selection.nobody.retry", Style.Primary, "refresh").Grow().OnClick(screen.Search)
                )
            )
            .As(out screen.cantfind_dialog);

    /// <summary>
    /// A fill of -9 makes the ring reach 9 beyond the slot, and the well over it hides the rest,
    /// leaving a rim. The card starts hidden, so the plus shows, and being a Still one it leaves
    /// clicks to the holder, where Build puts the handler.
    /// </summary>
    static Node Slot(out UICard card, out Node highlight) =>
        Holder(
            CardViews.Size.X,
            CardViews.Size.Y,
            Plate("ring").Fill(-9).Tinted(Color.White).Moving(MotionKind.Blink, 0.5f).As(out highlight),
            Plate("well").Fill(),
            Icon("plus", 72).Tinted(Theme.Muted.WithAlpha(0.6f)),
            CardViews.Still(1).Moving(MotionKind.Pop, 0.4f, 0.25f).Hidden().As(out card)
        );
}
