/*
 * Makes short links through the server and reports the link that started the game. That link is
 * followed when a listener subscribes to Received: a short one is looked up on the server, another
 * is passed on as it is. If nobody could be told, it is kept for the next subscriber.
 */
namespace Vantor.Online;

/// <param name="unopened">The link that started the game, until someone has been told of it.</param>
sealed class LinkClient(ServerLink server, Uri? unopened) : ILinks
{
    /// <summary>
    /// Uri.Segments keeps the slash, so a path /l/abc splits into "/", "l/" and "abc", and abc is
    /// the code that Follow asks for.
    /// </summary>
    const string ShortPath = "l/";

    Action<string>? listeners;

    public event Action<string> Received
    {
        add
        {
            listeners += value;
            // Taking the link and clearing it in one step means that a second subscriber does not
            // follow it again while the first request is under way.
            if (Interlocked.Exchange(ref unopened, null) is { } link)
                Operation.From(Follow(link)).Then(followed => Announce(link, followed));
        }
        remove => listeners -= value;
    }

    public Operation<string> Shorten(string address, string title, string description, string picture) =>
        Operation.From(Shorten(new LinkRequest(address, title, description, picture)));

    async Task<string> Shorten(LinkRequest link) =>
        $"{server.Address}{ShortPath}{(await server.Ask<LinkAnswer>(HttpMethod.Post, "v1/links", link)).Code}";

    /// <summary>Only the game's own server is asked, whatever host the link names.</summary>
    async Task<string> Follow(Uri link) =>
        link.Segments is [.., ShortPath, var code]
            ? (await server.Ask<LinkRequest>(HttpMethod.Get, $"v1/links/{code}")).Address
            : link.AbsoluteUri;

    void Announce(Uri link, Operation<string> followed)
    {
        if (followed.Error is { } error)
            Log.Warning($"The link could not be followed: {error.Message}");

        // A refusal is final and drops the link. After another error, or when the listeners left
        // meanwhile, it is put back for the next subscription.
        if (followed.Succeeded && listeners is not null)
            listeners(followed.Result);
        else if (followed.Error is not RefusalException)
            unopened = link;
    }
}
