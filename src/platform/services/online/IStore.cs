namespace Vantor.Platform;

/// <summary>The app store. All its products are consumable.</summary>
public interface IStore
{
    /// <summary>Answers with those of the products that are on sale.</summary>
    Operation<Product[]> Open(IEnumerable<string> productIds);

    /// <summary>Fails when the player cancels. A purchase stays <see cref="Undelivered"/> until it is finished.</summary>
    Operation<Purchase> Buy(Product product);

    /// <summary>What has been bought and not handed over, in this run or an earlier one.</summary>
    IReadOnlyList<Purchase> Undelivered { get; }

    void Finish(Purchase purchase);
}

/// <param name="Price">As the player reads it.</param>
public sealed record Product(string Id, string Title, string Price);

public sealed record Purchase(string Id, Product Product);
