namespace Vantor.Platform;

/// <summary>The sheets and banners that the services lay over the game.</summary>
public interface ISheets
{
    /// <summary>True when the player buys, false when they cancel.</summary>
    Operation<bool> ConfirmPurchase(Product product);

    Operation<AdvertResult> PlayAdvert();

    /// <summary>Null when the player cancels.</summary>
    /// <param name="wasRefused">Whether the last name and passphrase were turned down.</param>
    Operation<GamerLogin?> AskGamerLogin(bool wasRefused);

    /// <summary>Shows a text that has just been copied to the clipboard.</summary>
    void ShowShared(string subject, string text);

    /// <param name="kind">What the banner tells of, so that it can be taken down once that is over.</param>
    void ShowBanner(string title, string text, string kind, Action? opened);

    /// <summary>Takes down the banner that is up, or, given a kind, every banner of that kind, seen or not.</summary>
    void ClearBanners(string? kind = null);
}
