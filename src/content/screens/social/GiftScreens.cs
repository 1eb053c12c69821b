/*
 * Builds the gift popups and hands their controls to the objects that run them. While a tree is
 * being put together, As writes its nodes and components into fields of Friends, MenuControl or a
 * popup object, and the buttons are bound to methods of those same objects. Those objects must
 * therefore exist before the tree is built. ChoiceTile and SenderRow make the items that Composer
 * and Received store in fields, next to a grid or list that starts with no items.
 */
namespace Vantor.Content;

static class GiftScreens
{
    /// <summary>
    /// Sizes both the grid cells in Composer and the tile from ChoiceTile, so the two stay equal.
    /// </summary>
    static readonly Vector2 TileSize = new(176, 312);

    public static Node Composer(Friends friends)
    {
        // The tile is only stored here; it is not placed in the grid below.
        friends.giftGuiItem = ChoiceTile();
        return Popup(
                "gift.title",
                Row(10, Note("gift.for", 26).Wrapped(false), Heading("", 32).As(out friends.GiftPlayerName)),
                Plate("well").High(500).With(Scroll(friends.giftGuiParent = Grid(3, TileSize, 12).Padded(12)).Fill(4)),
                Row(
                    14,
                    ProgressBar(Style.Pink, 40, "0/10").Grow().As(out friends.budgetBar).As(out friends.budgetText),
                    Amount("experience", size: 26).Wide(116).As(out friends.experienceText),
                    Amount("coin", size: 26).Wide(104).As(out friends.coinsText)
                ),
                Button("gift.send", Style.Confirm, "gift").OnClick(friends.SendGift).As(out friends.sendButton)
            )
            .As(out friends.giftingPopup);
    }

    public static Node Received(MenuControl menu)
    {
        // Assigned before the dialog is built, because the dialog's out arguments write into this
        // object's fields.
        ReceivedGiftPopup popup = menu.giftPopup = new ReceivedGiftPopup { row = SenderRow() };
        // Kept in a local because it is needed twice: as a child of the dialog, and then to be
        // told which dialog it closes, which does not exist until the next statement is done.
        Node thanks = Button("gift.thanks", Style.Confirm);
        Node dialog = Dialog(
            "gift.received",
            Spotlight(CardViews.Still(1).As(out popup.GiftsCardReceived), 250),
            List(out popup.giftParent).High(330),
            thanks
        );
        thanks.Closes(dialog);
        return dialog.With(popup);
    }

    /// <summary>
    /// Attaches no component of its own: the menu keeps the reward view and the popup, and its
    /// AcceptFreeGift answers the button.
    /// </summary>
    public static Node Free(MenuControl menu) =>
        Dialog(
                "gift.free",
                Spotlight(RewardTag(80).As(out menu.freeGiftView)),
                Text("gift.freetext"),
                Button("gift.accept", Style.Confirm).OnClick(menu.AcceptFreeGift)
            )
            .As(out menu.freeGiftPopup);

    static GiftGuiItem ChoiceTile()
    {
        // Comes first so that the buttons bind to this instance and its fields can take the nodes.
        // Add attaches it last and returns the component, not the node, which gives the method its
        // result type.
        var tile = new GiftGuiItem();
        return Holder(
                TileSize.X,
                TileSize.Y,
                CardViews.Still(1).At(Anchor.Top).As(out tile.view),
                IconButton("minus", Style.Warn, 56)
                    .At(Anchor.BottomLeft, 0, 6)
                    .OnClick(tile.RemoveCard)
                    .As(out tile.removeButton),
                Heading("0", 32).Sized(56, 56).At(Anchor.Bottom, 0, 8).As(out tile.giftingText),
                IconButton("plus", Style.Confirm, 56)
                    .At(Anchor.BottomRight, 0, 6)
                    .OnClick(tile.AddCard)
                    .As(out tile.addButton)
            )
            .Add(tile);
    }

    static giftGuiItemReceiving SenderRow()
    {
        var tile = new giftGuiItemReceivingCard
        {
            cardSurroundSprites = [Plates.Tile(Style.Blue), Plates.Tile(Style.Primary), Plates.Tile(Style.Warn)],
        };
        // The plate's node is not kept in a local: the tile is attached to it, and the row reaches
        // it through its tile field. It reads sprite 0, so the array has to be filled first.
        Plate(tile.cardSurroundSprites[0])
            .As(out tile.cardSurround)
            .With(
                Picture(null, 68, 68).At(Anchor.Centre, 0, 3).As(out tile.cardImage),
                Heading("", 24).At(Anchor.BottomRight, -4, 2).As(out tile.numberOfCards)
            )
            .With(tile);

        // The grid of cards starts empty; the row holds the card tile beside it.
        var row = new giftGuiItemReceiving { tile = tile };
        return Column(
                6,
                Row(
                    10,
                    Picture(null, 48, 48).As(out row.playerImage),
                    Heading("", 26).Aligned(Anchor.Left).Grow().As(out row.playerName)
                ),
                row.cardParent = Grid(6, new Vector2(84), 6).Aligned(Anchor.Left)
            )
            .On("row")
            .Padded(16, 18, 16, 12)
            .Add(row);
    }
}
