namespace Vantor.Game;

/// <summary>Shows the app store's price of a product, as soon as the store knows it.</summary>
public sealed class StorePrice : Component
{
    const string Unknown = "-.--";

    public string productSuffix = "";

    bool isKnown;

    public void Show(StoreProduct product) => (productSuffix, isKnown) = (product.Suffix, false);

    protected override void OnUpdate()
    {
        if (isKnown)
            return;

        Product? product = IAPManager.Instance.GetProduct(
            StoreProduct.All.First(known => known.Suffix == productSuffix)
        );
        isKnown = product is not null;
        Require<Label>().Text = product?.Price ?? Unknown;
    }
}
