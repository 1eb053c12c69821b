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

    void ShowBanner(string title, string text, Action? opened);

    void ClearBanners();
}
