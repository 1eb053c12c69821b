namespace Vantor.Game;

/// <summary>Presents one of the special offers, and opens the deck of one that has been bought.</summary>
public sealed class OfferPopup : Component
{
    const string LastOfferKey = "lastAd";

    public Node offerDisplayPopup = null!;

    /// <summary>The pictures, by offer number.</summary>
    public Node[] offerObjects = [];
    public Label offerText = null!;
    public StorePrice offerCost = null!;
    public SoundClip? awaingOpenMusic;

    int currentOffer;

    public static OfferPopup instance { get; private set; } = null!;

    /// <summary>The offer that a configuration value names; null for "None" and for anything else that is not one.</summary>
    public static int? NumberIn(string setting) =>
        int.TryParse(setting, CultureInfo.InvariantCulture, out int number)
        && number >= 0
        && number < StoreProduct.Offers.Count
            ? number
            : null;

    public void ShowOffer(int offerNo)
    {
        currentOffer = offerNo;
        foreach ((int number, Node picture) in offerObjects.Index())
            picture.Active = number == offerNo;
        offerText.Text = Texts.Get($"text.offer{offerNo}");
        offerCost.Show(StoreProduct.Offers[offerNo]);
        offerDisplayPopup.Active = true;
    }

    /// <summary>Shows any offer but the one that it showed last.</summary>
    public void ShowRandomPopup()
    {
        if (offerDisplayPopup.Active)
            return;

        int number = Rng.Range(0, offerObjects.Length);
        if (number == UserSaveData.defaultData.GetInt(LastOfferKey))
            number = (number + 1) % offerObjects.Length;
        UserSaveData.defaultData.SetInt(LastOfferKey, number, save: true);
        ShowOffer(number);
    }

    /// <summary>Hands over to the store's sheet. An offer that cannot be bought now stays up, beside the reason.</summary>
    public void buyOffer()
    {
        if (!IAPManager.Instance.Purchase(StoreProduct.Offers[currentOffer]).Failed)
            closePopup();
    }

    public void closePopup() => offerDisplayPopup.Active = false;

    protected override void OnCreate()
    {
        instance = this;
        IAPManager.Instance.DeckDelivered += offerBought;
    }

    protected override void OnDestroy() => IAPManager.Instance.DeckDelivered -= offerBought;

    void offerBought(RacePrize cards, ShopItem deck)
    {
        MenuControl.instance.PresentCards(cards, deck.Picture, fromShop: true);
        AudioManager.Instance.GetAndPlayVoice(awaingOpenMusic, parent: null, is2d: true);
    }
}
