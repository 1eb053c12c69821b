namespace Vantor.Game;

/// <summary>
/// Shares a link that names the player, who gets a gift when someone starts the game through it. A link that the server
/// could not make is told of, and the button tries again.
/// </summary>
public sealed class InviteRewardedPopup : Component
{
    const string Subject = "Zibbo Invite";

    public void ShowPopup() => Node.Active = true;

    public void SendInvite() =>
        Services
            .Links.Shorten(
                Referrals.LinkFrom(Services.Pages.Invitation, Backend.GetPlayerName()),
                Texts.Get("text.shareZB.Title"),
                Texts.Get("text.shareZB.Description"),
                Services.Pages.Picture
            )
            .Then(Share);

    static void Share(Operation<string> link)
    {
        if (link.Error is { } error)
        {
            Log.Warning($"No short link was made: {error.Message}");
            MessageBox.Say("text.linkfailed");
            return;
        }

        Log.Debug($"Generated short link {link.Result}");
        Services.Share.Share(Subject, $"{Texts.Get("text.shareZB")} {link.Result}");
    }
}
