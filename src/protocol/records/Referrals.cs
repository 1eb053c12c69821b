using System.Web;

namespace Vantor.Protocol;

/// <summary>The invitation link that names the player who shared it.</summary>
public static class Referrals
{
    public const string QueryKey = "referral";

    public static string LinkFrom(string page, string userName) =>
        $"{page}?{QueryKey}={Uri.EscapeDataString(userName)}";

    public static string? ReferrerIn(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out Uri? address)
            ? HttpUtility.ParseQueryString(address.Query)[QueryKey]
            : null;
}
