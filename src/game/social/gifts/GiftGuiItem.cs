/*
 * Ties a card tile to the composer's basket: the buttons add or take out one copy, then ShowCount
 * rereads the basket and has the composer redraw its totals. The tile keeps no count of its own
 * that could differ from the basket.
 */
namespace Vantor.Game;

/// <summary>One of the player's cards in the gift composer.</summary>
public sealed class GiftGuiItem : Component
{
    public UICard view = null!;
    public Button addButton = null!;
    public Button removeButton = null!;
    public Label giftingText = null!;

    Friends friendsControl = null!;

    public void Initialize(Card card, Friends friends)
    {
        friendsControl = friends;
        view.Show(card, UICard.Look.Collection);
        (addButton.Node.Name, removeButton.Node.Name) = ($"Add {card.Name}", $"Remove {card.Name}");
        ShowCount();
    }

    public void AddCard()
    {
        // A refused card leaves the basket as it was: at 8 points, one that costs 3 would make 11
        // of 10.
        if (!friendsControl.gift.Add(view.card))
            MessageBox.Refuse("text.cardlimitreached");
        ShowCount();
    }

    public void RemoveCard()
    {
        friendsControl.gift.Remove(view.card);
        ShowCount();
    }

    void ShowCount()
    {
        int counter = friendsControl.gift.CountOf(view.card);
        // With 2 copies owned, the button goes once 2 are in the basket, so that no more are given
        // than the player has.
        addButton.Node.Active = counter < view.card.currentCount;
        removeButton.Node.Active = counter > 0;
        giftingText.Show(counter);
        friendsControl.ShowGift();
    }
}
