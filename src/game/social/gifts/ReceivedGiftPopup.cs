/*
 * Flattens the gifts into one list of cards to pick the large one, then groups the gifts by sender
 * to stock a row for each.
 */
namespace Vantor.Game;

/// <summary>Announces gifts that have just been opened: the last card in them, and who sent what.</summary>
public sealed class ReceivedGiftPopup : Component
{
    public UICard GiftsCardReceived = null!;
    public giftGuiItemReceiving row = null!;
    public Node giftParent = null!;

    public void Show(ReceivedGift[] gifts)
    {
        (Card Card, int Count)[] all = [.. gifts.SelectMany(gift => gift.Cards)];
        // Gifts without a single usable card leave the popup as it was.
        if (all is not [.., (Card main, _)])
            return;

        Node.Active = true;
        GiftsCardReceived.Show(main);
        // Counts the card over all the gifts: 2 from one sender and 3 from another show as 5.
        GiftsCardReceived.ShowAmount(all.Where(entry => entry.Card.Name == main.Name).Sum(entry => entry.Count));

        // Gifts without a sender share the null key, and so one row.
        var bySender = gifts.GroupBy(gift => gift.Sender?.Id).ToList();
        foreach ((giftGuiItemReceiving view, var sent) in row.Stock(giftParent, bySender.Count).Zip(bySender))
            view.Initialize(sent.First().Sender, sent.SelectMany(gift => gift.Cards));
    }
}
