/*
 * Sells the products on a fixed shelf after the player confirms on a sheet. Buy records the
 * purchase in purchases.json before reporting it, and the game must call Finish once it has handed
 * the goods over. Until then the purchase stays in Undelivered, also after a restart.
 */
namespace Vantor.Online;

/// <summary>A store that takes no money. It keeps a purchase on the device until the game has handed it over.</summary>
sealed class TestStore(IFiles files) : IStore
{
    /// <summary>By the end of the product's id.</summary>
    static readonly Dictionary<string, (string Title, string Price)> shelf = new()
    {
        ["100_pies"] = ("100 pies", "$4.99"),
        ["240_pies"] = ("240 pies", "$9.99"),
        ["500_pies"] = ("500 pies", "$19.99"),
        ["1000_pies"] = ("1000 pies", "$39.99"),
        ["offer1"] = ("2000 pies and a card deck", "$54.99"),
        ["offer2"] = ("100 pies and a card deck", "$4.99"),
        ["offer3"] = ("240 pies and a card deck", "$9.99"),
        ["offer4"] = ("500 pies and a card deck", "$19.99"),
    };

    readonly JsonFile<List<Purchase>> undelivered = new(files, "purchases.json");

    /// <summary>
    /// This is the live list, which Buy and Finish change; a caller that finishes purchases while
    /// looping over it needs a copy.
    /// </summary>
    public IReadOnlyList<Purchase> Undelivered => undelivered.Value;

    /// <summary>
    /// Ids that are not on the shelf are left out, so the result can be shorter than the request.
    /// </summary>
    public Operation<Product[]> Open(IEnumerable<string> productIds) =>
        Operation.From(Task.FromResult(productIds.Select(Find).OfType<Product>().ToArray()));

    public Operation<Purchase> Buy(Product product)
    {
        Operation<Purchase> buying = new();
        Sheet
            .Show(sheets => sheets.ConfirmPurchase(product))
            .Then(sheet =>
            {
                // A declined sheet, a failed one and having no sheets at all end alike, as a
                // cancelled purchase with nothing recorded.
                if (sheet is not { Succeeded: true, Result: true })
                {
                    buying.Fail(new OperationCanceledException("The purchase was cancelled."));
                    return;
                }

                Purchase purchase = new(Services.Secrets.NewId(), product);
                // Recorded before Complete, so that a game that stops while handing over still
                // finds the purchase at its next start.
                undelivered.Change(purchases => purchases.Add(purchase));
                buying.Complete(purchase);
            });
        return buying;
    }

    public void Finish(Purchase purchase) => undelivered.Change(purchases => purchases.Remove(purchase));

    /// <summary>
    /// Looks up only what follows the last dot: "shop.offer1" finds "offer1", and an id without a
    /// dot is used whole. The product keeps the full id.
    /// </summary>
    static Product? Find(string id) =>
        shelf.TryGetValue(id.Split('.')[^1], out var item) ? new Product(id, item.Title, item.Price) : null;
}
