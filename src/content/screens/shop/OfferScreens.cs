/*
 * Builds the special offer popup and the two that appear when coins or pies run out. Offer
 * prepares a hidden picture for every store offer and attaches an OfferPopup that holds them with
 * the text and price. The other two are stored on MenuControl, send the player to the matching
 * part of the shop, and open with the refusal sound set by TurnsDown.
 */
namespace Vantor.Content;

/// <summary>The popups that lead to a purchase: a special offer, and running out of coins or pies.</summary>
public static class OfferScreens
{
    public static Node Offer()
    {
        var offer = new OfferPopup { awaingOpenMusic = Sfx.PackOpen };
        // The array follows the order of StoreProduct.Offers and counts from 0, so the first name
        // key is "offer.name0". At height 260, Goods is 442 wide while the deck takes about 218
        // and the pies 260, so the two overlap by about 36.
        offer.offerObjects =
        [
            .. StoreProduct.Offers.Select(
                (product, number) =>
                    Column(4, Heading($"offer.name{number}", 38).High(52), Spotlight(Goods(product, 260), 280)).Hidden()
            ),
        ];
        // The price starts as that of the first offer, so Offers must not be empty. The price node
        // is kept in offerCost, for use when another offer is shown.
        Node popup = Popup(
            "offer.title",
            Column(0, offer.offerObjects),
            Text("", 28).High(72).As(out offer.offerText),
            ButtonOf(
                    Style.Primary,
                    92,
                    Icon("shop", 54),
                    ShopScreen.PriceOf(StoreProduct.Offers[0], 38).As(out offer.offerCost)
                )
                .Named("Buy offer")
                .OnClick(offer.buyOffer)
        );
        return Layer(popup.As(out offer.offerDisplayPopup)).With(offer);
    }

    /// <summary>An offer's deck beside its pies.</summary>
    public static Node Goods(StoreProduct offer, float height) =>
        Holder(
            height * 1.7f,
            height,
            Picture(PackArt.Pictures[new ShopItem(ShopCategory.CardDeck, offer.Deck).Picture], height * 0.84f, height)
                .At(Anchor.Left)
                .Tilted(5),
            Picture(TreasureArt.Pies(offer.Deck), height, height * 0.85f).At(Anchor.BottomRight)
        );

    /// <summary>
    /// The video button is stored apart from the popup, so it can be changed without touching the
    /// way to the shop.
    /// </summary>
    public static Node OutOfCoins(MenuControl menu) =>
        Popup(
                "outofcoins.title",
                Spotlight(Picture(TreasureArt.Coins(2), 220, 190), 200),
                Text("outofcoins.text", 28),
                Button("outofcoins.video", Style.Blue, "video")
                    .OnClick(menu.ShowRewardedAd)
                    .As(out menu.outOfCoinsPopupRewardedAds),
                Button("outofcoins.shop", icon: "shop").OnClick(menu.GoToCoins)
            )
            .Set<OpeningSound>(TurnsDown)
            .As(out menu.outOfCoinsPopup);

    public static Node OutOfPies(MenuControl menu) =>
        Popup(
                "outofpies.title",
                Spotlight(Picture(TreasureArt.Pies(2), 220, 190), 200),
                Text("outofpies.text", 28),
                Button("outofpies.shop", icon: "shop").OnClick(menu.GoToPies)
            )
            .Set<OpeningSound>(TurnsDown)
            .As(out menu.outOfPiesPopup);

    /// <summary>A purchase that the player cannot pay for opens its popup with the refusal's sound.</summary>
    static void TurnsDown(OpeningSound opening) => opening.sound = Sfx.Refuse;
}
