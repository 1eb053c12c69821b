/*
 * Builds the shop tab along with its purchase dialog and the cover that blocks the screen. Page
 * creates the Shop, gives it sounds and pictures, and stacks the sections: the card of the day,
 * the specials, and a shelf each for packs, decks, coins and pies. The nodes that change are
 * stored in the Shop's fields, and its methods handle the clicks. Confirmation and Blocker fill
 * further fields of a Shop passed to them, so Page must run before menu.shop can be given to
 * either.
 */
namespace Vantor.Content;

/// <summary>The shop tab.</summary>
public static class ShopScreen
{
    /// <summary>
    /// The fixed parts of a tile add up to 28 + 116 + 30 + 52 = 226, and three gaps of 1 make 229,
    /// which leaves 27 for the padding above and below.
    /// </summary>
    const float TileHeight = 256;

    public static Node Page(MenuControl menu)
    {
        // The shop is made before any node, since the sections below store nodes in it and take
        // its methods as handlers.
        Shop shop = menu.shop = new Shop();
        shop.awaingOpenMusic = Sfx.PackOpen;
        shop.purchaseSound = Sfx.Purchase;
        // These arrays count from 0 while items count from 1, so the picture of item 1 is at index
        // 0.
        shop.cardPackPictures = PicturesOf(ShopCategory.CardPack);
        shop.cardDeckPictures = PicturesOf(ShopCategory.CardDeck);
        shop.coinPackPictures = [.. Numbers.Select(TreasureArt.Coins)];

        // The four shelves pass item numbers from 1 to their buy methods, whereas Specials passes
        // numbers from 0. Keep the two apart when adding a section.
        Node sections = Column(
                22,
                CardOfTheDay(shop).As(out shop.CardOfTheDayObject),
                Specials(shop).As(out shop.SpecialsObject),
                Shelf(
                    "shop.packs",
                    "pack",
                    number =>
                        Cards(new(ShopCategory.CardPack, number), RacePrize.Pack(number), Style.Blue)
                            .OnClick(shop.BuyCardPack, number)
                ),
                Shelf(
                    "shop.decks",
                    "cards",
                    number =>
                        Cards(new(ShopCategory.CardDeck, number), RacePrize.Deck(number), Style.Plain)
                            .OnClick(shop.BuyCardDeck, number)
                ),
                Shelf(
                        "shop.coins",
                        "coin",
                        number => Coins(new(ShopCategory.CoinPack, number)).OnClick(shop.BuyCoinPack, number)
                    )
                    .As(out shop.coinSection),
                Shelf("shop.pies", "pie", number => Pies(number).OnClick(shop.BuyPremiumPack, number))
                    .As(out shop.pieSection)
            )
            .Padded(16, 28, 16, 16);
        // A tiny node that marks where bought cards fly to. The bar has five tabs and Cards is one
        // place left of the middle, hence a fifth of the width: on a stage 1000 wide it lies 200
        // left of centre.
        Node cardsTab = Holder(2, 2).At(Anchor.Bottom, -Stage.Width / 5);
        return Layer(
                Scroll(sections).Fill().As(out shop.scrollRect),
                Layer(cardsTab.As(out shop.cardInFlightTarget)).As(out shop.cardInFlightParent)
            )
            .Named("Shop")
            .With(shop);
    }

    /// <summary>
    /// The dialog is built with no picture, an empty text and a bare price tag. Each is kept in a
    /// field of the shop, which has to fill them before showing the dialog; the button then calls
    /// ConfirmPurchase.
    /// </summary>
    public static Node Confirmation(Shop shop) =>
        Popup(
                "shop.confirm",
                Spotlight(Picture(null, 260, 260).As(out shop.purchaseConfirmDialogPicture), 280),
                Text("", 28).High(76).As(out shop.purchaseConfirmDialogDescriptionText),
                ButtonOf(
                        Style.Confirm,
                        92,
                        Heading("shop.buy", 36),
                        RewardTag(36).As(out shop.purchaseConfirmDialogPrice)
                    )
                    .Named("Confirm purchase")
                    .OnClick(shop.ConfirmPurchase)
            )
            .As(out shop.purchaseConfirmDialog);

    /// <summary>
    /// Starts hidden and is reached through shop.UIBlocker, so the spinner and the dimming come and
    /// go as one node.
    /// </summary>
    public static Node Blocker(Shop shop) =>
        Dimmer(0.45f).With(Spinner()).Named("Store blocker").Hidden().As(out shop.UIBlocker);

    /// <summary>The store's price of a product, which it fills in.</summary>
    public static Node PriceOf(StoreProduct product, float size) =>
        Heading("-.--", size).With(new StorePrice { productSuffix = product.Suffix });

    /// <summary>
    /// Item numbers start at 1, so with four items per category this yields 1, 2, 3 and 4.
    /// </summary>
    static IEnumerable<int> Numbers => Enumerable.Range(1, ShopItem.PerCategory);

    /// <summary>
    /// ShopItem turns the category and number into an index in PackArt.Pictures, so this suits only
    /// categories whose pictures are drawn there; coins and pies use TreasureArt.
    /// </summary>
    static Sprite[] PicturesOf(ShopCategory category) =>
        [.. Numbers.Select(number => PackArt.Pictures[new ShopItem(category, number).Picture])];

    /// <summary>
    /// The title is both the text key of the heading and the name of the node, so changing a key
    /// also renames the section.
    /// </summary>
    static Node Section(string title, string icon, params IEnumerable<Node> content) =>
        Column(10, [Row(10, Icon(icon, 52), Title(title, 36)).High(56), .. content])
            .On("panel")
            .Padded(18, 26, 18, 16)
            .Named(title);

    /// <summary>
    /// There are as many columns as items, so a shelf is a single row. Four tiles of 168 with gaps
    /// of 8 need a width of 696.
    /// </summary>
    static Node Shelf(string title, string icon, Func<int, Node> item) =>
        Section(title, icon, Grid(ShopItem.PerCategory, new Vector2(168, TileHeight), 8, Numbers.Select(item)));

    /// <summary>
    /// The card, lore, time left and cost have no real content here; each is stored in the shop to
    /// be filled in. The rays, at 330, are larger than their 230 by 270 holder and so spread beyond
    /// it.
    /// </summary>
    static Node CardOfTheDay(Shop shop) =>
        Section(
            "shop.cardoftheday",
            "star",
            Row(
                20,
                Holder(230, 270, Rays(330, Theme.Gold.WithAlpha(0.6f)), CardViews.Still(1.12f).As(out shop.CardPrefab)),
                Column(
                        12,
                        Text("", 25).High(104).As(out shop.CardOfTheDayLore),
                        TimeLeft("shop.endsin").As(out shop.CardOfTheDayTimeLeft),
                        ButtonOf(
                                Style.Confirm,
                                80,
                                Heading("shop.buy", 30),
                                RewardTag(32).As(out shop.CardOfTheDayCost)
                            )
                            .Named("Buy card")
                            .OnClick(shop.BuyCardOfTheDay)
                    )
                    .Grow()
            )
        );

    /// <summary>
    /// The same array serves as the section's content and as shop.offerBanners, so a banner's index
    /// equals its offer's index in StoreProduct.Offers. That number also picks the texts and goes
    /// to OpenSpecialOffer2, so the first banner uses 0.
    /// </summary>
    static Node Specials(Shop shop)
    {
        shop.offerBanners =
        [
            .. StoreProduct.Offers.Select(
                (offer, number) =>
                    Row(
                            14,
                            OfferScreens.Goods(offer, 120),
                            Column(
                                    2,
                                    Heading($"offer.name{number}", 30).Aligned(Anchor.Left),
                                    Text($"text.offer{number}", 22).Tinted(Theme.Ink).Aligned(Anchor.Left)
                                )
                                .Grow(),
                            PriceTag(Style.Primary, PriceOf(offer, 26)).Sized(140, 68)
                        )
                        .On(Plates.Tile(Style.Pink))
                        .Padded(14, 18, 18, 10)
                        .Named($"Offer{number}")
                        .OnClick(shop.OpenSpecialOffer2, number)
            ),
        ];
        return Section("shop.specials", "gift", shop.offerBanners);
    }

    /// <summary>
    /// The number of cards shown is read from the RacePrize recipe and the price from the shop
    /// item, so neither is written out here.
    /// </summary>
    static Node Cards(ShopItem item, RacePrize.Recipe recipe, Style style) =>
        Goods(
            $"{item.Category}{item.Number}",
            style,
            PackArt.Pictures[item.Picture],
            Amount("card", $"{recipe.Cards}", 22),
            RewardTag(24, reward: item.Price)
        );

    /// <summary>
    /// The picture, amount and price all follow from the one item, so a tile cannot show the amount
    /// of one pack with the price of another.
    /// </summary>
    static Node Coins(ShopItem item) =>
        Goods(
            $"{item.Category}{item.Number}",
            Style.Blue,
            TreasureArt.Coins(item.Number),
            Quantity(item.Coins),
            RewardTag(24, reward: item.Price)
        );

    /// <summary>
    /// Pies are store products and not shop items, so their price comes from PriceOf. Numbers start
    /// at 1 and the array at 0: number 1 reads Packs[0], and Packs needs at least
    /// ShopItem.PerCategory entries or building the shelf throws.
    /// </summary>
    static Node Pies(int number)
    {
        StoreProduct pack = StoreProduct.Packs[number - 1];
        return Goods($"PiePack{number}", Style.Pink, TreasureArt.Pies(number), Quantity(pack.Pies), PriceOf(pack, 24));
    }

    /// <summary>
    /// The invariant culture keeps the grouping the same on every device: 12500 always reads
    /// "12,500".
    /// </summary>
    static Node Quantity(int amount) =>
        Heading(amount.ToString("N0", CultureInfo.InvariantCulture), 26).Tinted(Theme.Gold);

    /// <summary>
    /// The name is also the end of the heading's key: category CardPack with number 1 gives
    /// "CardPack1" and looks up "shop.CardPack1". Renaming a category therefore calls for new text
    /// keys.
    /// </summary>
    static Node Goods(string name, Style style, Sprite picture, Node contents, Node price) =>
        Tile(
                style,
                Heading($"shop.{name}", 21).High(28),
                Picture(picture, 144, 116),
                contents.High(30),
                PriceTag(Style.Confirm, price).High(52)
            )
            .Spaced(1)
            .Padded(8, 16, 8, 8)
            .Named(name);

    /// <summary>Looks like a button; the tile around it takes the click.</summary>
    static Node PriceTag(Style style, Node price) => Row(0, price).On(Plates.Button(style)).Padded(8, 6, 8, 0);
}
