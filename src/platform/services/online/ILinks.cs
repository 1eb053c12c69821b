namespace Vantor.Platform;

public interface ILinks
{
    /// <summary>The full address of a link that opened the game. One that came early waits for the first listener.</summary>
    event Action<string> Received;

    /// <summary>A short address that nobody can guess, with the preview that a browser shows for it.</summary>
    Operation<string> Shorten(string address, string title, string description, string picture);
}
