/*
 * Holds the keys under which the values of a gift record are stored and queried.
 */
namespace Vantor.Game;

public static class GiftFields
{
    public const string Recipient = "recipient";
    public const string Sender = "sender";
    public const string Activated = "activated";
    public const string Content = "content";
    public const string CardRequest = "linkedChatCardRequestId";

    /// <summary>Only on the gifts of computer-driven agents.</summary>
    public const string SentAt = "UpdatedAt";
}
