namespace Vantor.Protocol;

/// <summary>
/// A line of a user's gift ledger. The server writes it in the transaction that stores or opens the gift, and the game
/// strikes it out in the save that moves the cards: whichever side fails in between, they move exactly once.
/// </summary>
/// <param name="RequestId">The card request that a sent gift answers, if any.</param>
/// <param name="Key">The key that the sender's game gave a sent gift.</param>
public sealed record GiftEntry(
    string GiftId,
    bool IsSent,
    Dictionary<string, int> Cards,
    string? RequestId = null,
    string? Key = null
)
{
    /// <summary>Of one card in one gift.</summary>
    public const int MostCards = 10;
}
