namespace Vantor.Game;

/// <summary>The test store's last question before it sells something.</summary>
public sealed class PurchaseSheet : Sheet<bool>
{
    public Label title = null!;
    public Label price = null!;

    protected override bool Cancelled => false;

    public Operation<bool> Ask(Product product)
    {
        (title.Text, price.Text) = (product.Title, product.Price);
        return Open();
    }

    public void Buy() => Answer(true);
}
