/*
 * Sells card packs, decks and coin packs in two steps, and premium packs through the store. For
 * the first three, AskToConfirm keeps the item in pendingItem and fills the dialog;
 * ConfirmPurchase takes it out again and has Menu.Charge spend the price and call Deliver.
 * BuyPremiumPack skips the dialog and goes straight to IAPManager.
 */
namespace Vantor.Game;

/// <summary>The shop tab. Whatever costs coins or premium currency, but for the card of the day, is confirmed first.</summary>
public sealed partial class Shop : Component
{
    public ScrollView scrollRect = null!;
    public Element coinSection = null!;
    public Element pieSection = null!;

    /// <summary>The pictures of the items, by number.</summary>
    public Sprite[] cardPackPictures = [];
    public Sprite[] cardDeckPictures = [];
    public Sprite[] coinPackPictures = [];

    /// <summary>Stands over the menu while the store is asked for premium currency.</summary>
    public Node UIBlocker = null!;

    public Node purchaseConfirmDialog = null!;
    public Image purchaseConfirmDialogPicture = null!;
    public Label purchaseConfirmDialogDescriptionText = null!;
    public RewardView purchaseConfirmDialogPrice = null!;
    public SoundClip? awaingOpenMusic;

    /// <summary>Heard as a confirmed purchase goes through.</summary>
    public SoundClip? purchaseSound;

    /// <summary>
    /// Null means that nothing awaits confirmation. A new request replaces the one before it.
    /// </summary>
    ShopItem? pendingItem;

    static MenuControl Menu => MenuControl.instance;

    public void BuyCardPack(int number) => AskToConfirm(new ShopItem(ShopCategory.CardPack, number), cardPackPictures);

    public void BuyCardDeck(int number)
    {
        // A deck cannot be asked for while the card-award screen is showing.
        if (!CardAwardsControl.Instance.Node.ActiveInHierarchy)
            AskToConfirm(new ShopItem(ShopCategory.CardDeck, number), cardDeckPictures);
    }

    public void BuyCoinPack(int number) => AskToConfirm(new ShopItem(ShopCategory.CoinPack, number), coinPackPictures);

    public void BuyPremiumPack(int number)
    {
        // Pack numbers count from 1 and the list from 0, so pack 1 is Packs[0].
        Operation buying = IAPManager.Instance.Purchase(StoreProduct.Packs[number - 1]);
        // Raised only if the purchase is still running, and lowered at its end whatever the
        // outcome.
        UIBlocker.Active = !buying.IsDone;
        buying.Then(_ => UIBlocker.Active = false);
    }

    public void ConfirmPurchase()
    {
        purchaseConfirmDialog.Active = false;
        if (pendingItem is not { } item)
            return;

        // Cleared before charging, so a second confirmation finds nothing to buy. The local item
        // keeps the value for the delivery.
        pendingItem = null;
        Menu.Charge(item.Price, () => Deliver(item));
    }

    public void ScrollToTop() => scrollRect.Progress = 0;

    public void ScrollToCoins() => Reveal(coinSection);

    public void ScrollToPies() => Reveal(pieSection);

    void AskToConfirm(ShopItem item, Sprite[] pictures)
    {
        if (!LoadingController.RequireConnection())
            return;

        pendingItem = item;
        purchaseConfirmDialogPicture.Sprite = pictures[item.Number - 1];
        purchaseConfirmDialogDescriptionText.Text = Texts.Get(item.DescriptionKey);
        purchaseConfirmDialogPrice.Show(item.Price);
        purchaseConfirmDialog.Active = true;
    }

    /// <summary>
    /// Called by Charge after the price is spent, so the sound is not heard when the player falls
    /// short. Coin packs end at Pay; packs and decks are opened into cards and get the voice clip
    /// as well.
    /// </summary>
    void Deliver(ShopItem item)
    {
        AudioManager.Instance.GetAndPlaySFX(purchaseSound);
        if (item.Category == ShopCategory.CoinPack)
        {
            Menu.Pay(Reward.Coins(item.Coins));
            return;
        }

        Menu.GiveCards(item.Open(), item.Picture, fromShop: true);
        AudioManager.Instance.GetAndPlayVoice(awaingOpenMusic, parent: null, is2d: true);
    }

    void Reveal(Element section)
    {
        // The tab may have been opened a moment ago, as in GoToCoins, so the layout is brought up
        // to date before the section's position is used.
        Canvases.LayOut();
        scrollRect.Reveal(section);
    }
}
