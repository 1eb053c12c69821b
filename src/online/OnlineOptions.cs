namespace Vantor.Online;

/// <param name="Folder">The device's folder for this server: save file, secrets and cache.</param>
public sealed record OnlineOptions(Uri Server, string Folder)
{
    public HttpMessageHandler Handler { get; init; } = new SocketsHttpHandler { UseCookies = false };
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The link that the game was opened with.</summary>
    public Uri? Link { get; init; }

    /// <summary>Connects to a match's relay, in place of UDP.</summary>
    public Func<MatchPass, IRelayLine>? OpenLine { get; init; }

    /// <summary>Whether downloads are checked and stored on the main thread, so that they end in a known frame.</summary>
    public bool DownloadsInStep { get; init; }
}
