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

    public void InitStore()
    {
        heldAtStart ??= [.. Services.Store.Undelivered.Select(purchase => purchase.Id)];
        Services
            .Store.Open(StoreProduct.All.Select(product => product.Id))
            .Then(request =>
            {
                if (request.Error is { } error)
                    Log.Error($"The store did not open: {error.Message}");
                else
                    products = request.Result;
            });
    }

    /// <summary>The store's own entry, with its price; null until the store is open.</summary>
    public Product? GetProduct(StoreProduct product) => Array.Find(products, entry => entry.Id == product.Id);

    public float GetMoneySpent() =>
        float.TryParse(Services.Settings.Get(MoneySpentKey), CultureInfo.InvariantCulture, out float spent) ? spent : 0;

    /// <summary>Shows the store's sheet, unless one is open already. <see cref="IsBuying"/> tells when it has closed.</summary>
    public void Purchase(StoreProduct product)
    {
        if (IsBuying || !Backend.IsSignedIn || GetProduct(product) is not { } entry)
            return;

        IsBuying = true;
        Services
            .Store.Buy(entry)
            .Then(request =>
            {
                IsBuying = false;
                if (request.Error is { } error)
                    Log.Debug($"Failed to purchase {entry.Title}: {error.Message}");
                DeliverPending();
            });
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
