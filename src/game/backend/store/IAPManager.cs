namespace Vantor.Game;

/// <summary>
/// Sells products through the app store. The store holds a purchase until the backend has stored both its goods and
/// its id, so that one which is cut off at any point is credited exactly once.
/// </summary>
public sealed class IAPManager
{
    const string MoneySpentKey = "moneySpent";
    const string CreditedField = "creditedPurchases";

    Product[] products = [];

    /// <summary>The purchases that the store held when the game started; it gives no others again.</summary>
    HashSet<string>? heldAtStart;
    bool forgotFinished;

    public static IAPManager Instance { get; } = new();

    /// <summary>Raised with the cards of an offer, once they are credited.</summary>
    public event Action<RacePrize, ShopItem>? DeckDelivered;

    public bool IsBuying { get; private set; }

    /// <summary>Why no purchase can start now, as the key of what the player is told; null when one can.</summary>
    public string? Refusal =>
        !Backend.IsSignedIn ? "shop.signedout"
        : IsBuying ? "shop.busy"
        : null;

    public Operation InitStore()
    {
        heldAtStart ??= [.. Services.Store.Undelivered.Select(purchase => purchase.Id)];
        Operation<Product[]> opening = Services.Store.Open(StoreProduct.All.Select(product => product.Id));
        opening.Then(request =>
        {
            if (request.Error is { } error)
                Log.Error($"The store did not open: {error.Message}");
            else
                products = request.Result;
        });
        return opening;
    }

    /// <summary>The store's own entry, with its price; null until the store is open.</summary>
    public Product? GetProduct(StoreProduct product) => Array.Find(products, entry => entry.Id == product.Id);

    public float GetMoneySpent() =>
        float.TryParse(Services.Settings.Get(MoneySpentKey), CultureInfo.InvariantCulture, out float spent) ? spent : 0;

    /// <summary>
    /// Shows the store's sheet, and ends when it has closed, failing when nothing was bought. A store that was not open
    /// yet is asked again first. One that is refused tells the player why, and ends at once.
    /// </summary>
    public Operation Purchase(StoreProduct product)
    {
        Operation ending = new();
        if (Refusal is { } reason)
        {
            MessageBox.Refuse(reason);
            ending.Fail(new InvalidOperationException(Texts.Get(reason)));
            return ending;
        }

        IsBuying = true;
        if (products.Length > 0)
            Sell();
        else
            InitStore().Then(_ => Sell());
        return ending;

        void Sell()
        {
            if (GetProduct(product) is not { } entry)
            {
                MessageBox.Say("shop.storeclosed");
                End(new InvalidOperationException($"The store does not sell {product.Id}."));
                return;
            }
            Services
                .Store.Buy(entry)
                .Then(request =>
                {
                    if (request.Error is { } error)
                        Log.Debug($"Failed to purchase {entry.Title}: {error.Message}");
                    End(request.Error);
                    DeliverPending();
                });
        }

        void End(Exception? error)
        {
            IsBuying = false;
            if (error is null)
                ending.Complete();
            else
                ending.Fail(error);
        }
    }

    /// <summary>Credits what has been paid for, in this run or an earlier one.</summary>
    public void DeliverPending()
    {
        if (Backend is not { IsSignedIn: true, LocalUser: { } user })
            return;

        Backend.SaveTogether(() => ForgetFinished(user));
        foreach (Purchase purchase in Services.Store.Undelivered.ToArray())
        {
            if (!user.List(CreditedField).Contains(purchase.Id))
                Backend.SaveTogether(() => Credit(user, purchase));
            Services
                .Backend.Save(user)
                .Then(save =>
                {
                    if (save.Succeeded && user.List(CreditedField).Contains(purchase.Id))
                        Services.Store.Finish(purchase);
                });
        }
    }

    /// <summary>
    /// Takes the ids of purchases that earlier runs finished off the record, which would otherwise grow past what the
    /// server keeps in a list. Those of this run stay until the next, in case the store could not note their finish.
    /// </summary>
    void ForgetFinished(BackendRecord user)
    {
        if (forgotFinished || heldAtStart is null)
            return;
        forgotFinished = true;
        foreach (string id in user.List(CreditedField).Where(id => !heldAtStart.Contains(id)).ToArray())
            user.Remove(CreditedField, id);
    }

    void Credit(BackendRecord user, Purchase purchase)
    {
        user.Add(CreditedField, purchase.Id);
        Backend.ReportPurchase(purchase.Product.Price, purchase.Product.Id);
        if (StoreProduct.All.FirstOrDefault(known => known.Id == purchase.Product.Id) is not { } product)
            return;

        Backend.AwardPremiumCurrency(product.Pies);
        Services.Settings.Set(MoneySpentKey, (GetMoneySpent() + product.Worth).ToString(CultureInfo.InvariantCulture));
        if (product.Deck == 0)
            return;

        var deck = new ShopItem(ShopCategory.CardDeck, product.Deck);
        RacePrize prize = deck.Open();
        Backend.AddPrizesWon(prize.characterPrizes, prize.equipmentPrizes, saveCardsForLater: DeckDelivered is null);
        DeckDelivered?.Invoke(prize, deck);
    }
}
