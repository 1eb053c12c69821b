/*
 * Gives callers one way, through Services.Sheets, to the purchase, advert, login, share and banner
 * displays. The first instance registers itself and stays across scenes, and a later one removes
 * itself while that one lives. Questions return an operation that completes with the answer, while
 * sharing and banners return nothing.
 */
namespace Vantor.Game;

/// <summary>What a phone's store, adverts, game service, share sheet and notifications would show, for the whole run.</summary>
public sealed class ServiceSheets : Component, ISheets
{
    public PurchaseSheet purchase = null!;
    public AdvertSheet advert = null!;
    public GamerSheet gamer = null!;
    public Banners banners = null!;
    public Node shareSheet = null!;
    public Label sharedSubject = null!;
    public Label sharedText = null!;

    public Operation<bool> ConfirmPurchase(Product product) => purchase.Ask(product);

    public Operation<AdvertResult> PlayAdvert() => advert.Play();

    public Operation<GamerLogin?> AskGamerLogin(bool wasRefused) => gamer.Ask(wasRefused);

    public void ShowShared(string subject, string text)
    {
        (sharedSubject.Text, sharedText.Text) = (subject, text);
        shareSheet.Active = true;
    }

    public void ShowBanner(string title, string text, string kind, Action? opened) =>
        banners.Add(title, text, kind, opened);

    public void ClearBanners(string? kind = null)
    {
        // Without a kind only the banner on show goes and waiting ones keep their turn; with one,
        // waiting banners of that kind go too.
        if (kind is null)
            banners.Clear();
        else
            banners.Withdraw(kind);
    }

    protected override void OnCreate()
    {
        if (Services.Sheets is ServiceSheets { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        Services.Sheets = this;
        Node.KeepAcrossScenes();
    }
}
