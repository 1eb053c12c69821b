namespace Vantor.Desktop;

static class WebAddress
{
    /// <summary>None for anything but a whole http or https address.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? address : null;
}
