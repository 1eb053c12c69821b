namespace Vantor.Platform;

/// <summary>Messages from the server to the signed-in user. Those sent while the game was closed arrive on listening.</summary>
public interface IPush
{
    /// <summary>The address under which the server reaches this user.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised when a message arrives, and again if the player opens its banner.</summary>
    event Action<PushMessage>? MessageReceived;

    /// <summary>Starts listening, and takes the connection up again whenever it breaks.</summary>
    void Listen(params string[] topics);
}

/// <param name="Id">The same on every device of the agent that it reaches.</param>
public sealed record PushMessage(string Id, IReadOnlyDictionary<string, string> Data, bool WasOpened);
