/*
 * Draws a sender's row in the list of received gifts. The row merges the sender's cards by name
 * and stocks a tile for each kind, which shows the card's picture, a surround by rarity and the
 * number.
 */
namespace Vantor.Game;

/// <summary>The cards that one player has sent.</summary>
public sealed class giftGuiItemReceiving : Component
{
    public Label playerName = null!;
    public Image playerImage = null!;
    public giftGuiItemReceivingCard tile = null!;
    public Node cardParent = null!;

    public void Initialize(BackendRecord? sender, IEnumerable<(Card Card, int Count)> cards)
    {
        // A missing sender and an empty name both get the anonymous text.
        playerName.Text = sender?.Username is { Length: > 0 } name ? name : Texts.Get("gift.anonymous");
        playerImage.Sprite = GameCards.Instance.Badge(sender?.Number(UserFields.UserIcon) ?? 0);

        // Several gifts from one sender may hold the same card: 1 and 2 of it become one tile with
        // X3.
        var kinds = cards.GroupBy(entry => entry.Card.Name).ToList();
        foreach ((giftGuiItemReceivingCard view, var kind) in tile.Stock(cardParent, kinds.Count).Zip(kinds))
            view.Initialize(kind.First().Card, kind.Sum(entry => entry.Count));
    }
}

public sealed class giftGuiItemReceivingCard : Component
{
    public Image cardImage = null!;
    public Image cardSurround = null!;
    public Label numberOfCards = null!;

    /// <summary>By rarity, from common up.</summary>
    public Sprite[] cardSurroundSprites = [];

    /// <summary>
    /// Rarity counts from 1 and the array from 0, so the array needs a sprite for each rarity that
    /// can arrive.
    /// </summary>
    public void Initialize(Card card, int count) =>
        (cardImage.Sprite, cardSurround.Sprite, numberOfCards.Text) = (
            card.imageCard,
            cardSurroundSprites[card.rarity - 1],
            $"X{count}"
        );
}
