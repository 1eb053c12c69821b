namespace Vantor.Platform;

/// <summary>The addresses of the game's pages on the web.</summary>
public sealed record WebPages(Uri Site)
{
    public string Help => At("help");
    public string Store => At("store");
    public string Award => At("award");
    public string Console => At("console");
    public string Invitation => At("invitation");
    public string Picture => At("badge.svg");

    string At(string page) => new Uri(Site, $"pages/{page}").AbsoluteUri;
}
