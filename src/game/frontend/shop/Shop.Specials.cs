/*
 * Runs the card of the day and the offer banners from the downloaded configuration. Refresh runs
 * on the first frame and at each OnConfigDownloaded, and rebuilds the sale that BuyCardOfTheDay
 * reads. A purchase goes through Menu.Charge, credits the card and starts FlyCardAway, whose
 * flying copy blocks another purchase until it is destroyed.
 */
namespace Vantor.Game;

public sealed partial class Shop
{
    const float CardHoldSeconds = 0.3f;
    const float CardFlightSeconds = 0.8f;
    const float CardFlightScale = 1.25f;

    public Node CardOfTheDayObject = null!;
    public UICard CardPrefab = null!;
    public Label CardOfTheDayLore = null!;
    public RewardView CardOfTheDayCost = null!;
    public Countdown CardOfTheDayTimeLeft = null!;

    /// <summary>A bought card flies across this node, to its target.</summary>
    public Node cardInFlightParent = null!;
    public Node cardInFlightTarget = null!;

    public Node SpecialsObject = null!;

    /// <summary>The banners of the offers, by offer number.</summary>
    public Node[] offerBanners = [];

    (Card Card, Reward Price)? sale;
    /// <summary>
    /// The copy of the card last bought. BuyCardOfTheDay refuses for as long as it exists, about
    /// 1.1 seconds of hold and flight.
    /// </summary>
    Node? cardInFlight;

    /// <summary>Shows what the configuration has on sale, and hides whatever it does not describe soundly.</summary>
    public void Refresh()
    {
        // Needs a ready configuration, a known card and a readable price. If one is missing, sale
        // is null, which both hides the card and stops it from being bought.
        sale =
            Backend.isConfigReady()
            && GameCards.Instance.GetCard(Backend.GetCurrentSaleCard()) is { } card
            && Reward.FromPriceCode(Backend.GetCurrentSaleCardCost()) is { } price
                ? (card, price)
                : null;
        CardOfTheDayObject.Active = sale is not null;
        if (sale is { } shown)
        {
            CardPrefab.Show(shown.Card);
            CardOfTheDayLore.Text = Texts.Get(shown.Card.lore);
            CardOfTheDayCost.Show(shown.Price);
            CardOfTheDayTimeLeft.Until = Backend.GetCurrentSaleCardAvailableUntil();
        }

        int? first = OfferPopup.NumberIn(Backend.GetCurrentSpecialOffers1());
        int? second = OfferPopup.NumberIn(Backend.GetCurrentSpecialOffers2());
        SpecialsObject.Active = first is not null;
        // A setting that names no offer gives null, which equals no banner number and so lights
        // nothing.
        foreach ((int number, Node banner) in offerBanners.Index())
            banner.Active = number == first || number == second;
    }

    public void OpenSpecialOffer2(int number) => OfferPopup.instance.ShowOffer(number);

    public void BuyCardOfTheDay()
    {
        // The card takes a moment to leave, which is also what makes a double click buy it once.
        if (sale is not var (card, price) || cardInFlight.Exists() || !LoadingController.RequireConnection())
            return;

        Menu.Charge(
            price,
            () =>
            {
                // The card goes into the dictionary for its type and the other stays empty,
                // because AddPrizesWon takes characters and equipment separately.
                Dictionary<string, int> one = new() { [card.Name] = 1 };
                Backend.AddPrizesWon(
                    card is CharacterCard ? one : [],
                    card is CharacterCard ? [] : one,
                    saveCardsForLater: false
                );
                // Part of the delivery, so no card flies off when the player cannot pay.
                FlyCardAway();
            }
        );
    }

    protected override void OnFirstFrame()
    {
        Backend.OnConfigDownloaded += Refresh;
        Refresh();
    }

    /// <summary>
    /// The backend may already be gone when the shop is destroyed.
    /// </summary>
    protected override void OnDestroy() => Backend.OrNull()?.OnConfigDownloaded -= Refresh;

    void FlyCardAway()
    {
        Node flying = cardInFlight = CardPrefab.Node.Copy(cardInFlightParent);
        Element box = flying.Require<Element>();
        Vector2 from = PlaceOf(CardPrefab.Node);
        Vector2 to = PlaceOf(cardInFlightTarget);
        box.AnchorMin = box.AnchorMax = box.Pivot = Anchor.Centre;
        // Puts the copy in place at once; the tween makes its first move only after the hold.
        Move(0);
        Tween
            .Value(flying, 0, 1, CardFlightSeconds, Move)
            .After(CardHoldSeconds)
            .Eased(Ease.InOut)
            .Then(flying.Destroy);

        void Move(float progress)
        {
            box.Position = Vector2.Lerp(from, to, progress);
            // Shrinks slowly at first and then faster: the scale is 1.25 at the start, 1.25 × 0.75
            // = 0.9375 halfway and 0 on arrival.
            flying.LocalScale = Vector3.One * CardFlightScale * (1 - progress * progress);
        }

        // Both ends are converted to the space of cardInFlightParent, so the card and its target
        // may sit anywhere on the stage.
        Vector2 PlaceOf(Node node) =>
            cardInFlightParent.Require<Element>().ToLocal(node.Require<Element>().StageRect.Centre);
    }
}
