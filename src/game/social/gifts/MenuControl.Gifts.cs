namespace Vantor.Game;

public sealed partial class MenuControl
{
    public ReceivedGiftPopup giftPopup = null!;
    public Node giftAlert = null!;
    public Label giftCount = null!;
    public Node freeGiftPopup = null!;
    public RewardView freeGiftView = null!;

    /// <summary>Free coins and pies from push messages, by message, oldest first.</summary>
    readonly Queue<(string MessageId, Reward Reward)> freeGifts = [];
    bool takingFreeGift;

    /// <summary>
    /// Looks first, since the gift that a message told of may be newer than the last poll. A look that failed says so
    /// rather than "no gifts", and opens nothing on the strength of an older one.
    /// </summary>
    public void OpenGiftPopup() =>
        Backend
            .FindGifts()
            .Then(found =>
            {
                if (found.Failed)
                    MessageBox.Say("text.alertnoconnection");
                else if (Backend.GiftCount == 0)
                    MessageBox.Say("gift.none");
                else
                    Backend.StartOpenGifts();
            });

    public void ShowGiftCount(int count)
    {
        giftAlert.Active = count > 0;
        giftCount.Show(count);
    }

    /// <summary>The first of the gifts waits its turn among the popups, and each after it once the one before is taken.</summary>
    public void OfferFreeGift(string messageId, Reward reward)
    {
        if (freeGifts.Any(gift => gift.MessageId == messageId))
            return;
        freeGifts.Enqueue((messageId, reward));
        if (freeGifts.Count == 1)
            OpenInTurn(ShowFreeGift);
    }

    /// <summary>Pays the gift if no other device of the agent took it first; without an answer it stays offered.</summary>
    public void AcceptFreeGift()
    {
        if (takingFreeGift || !freeGifts.TryPeek(out var gift))
            return;

        takingFreeGift = true;
        Backend.TakePushReward(
            gift.MessageId,
            taken =>
            {
                takingFreeGift = false;
                if (taken is null)
                {
                    MessageBox.Say("text.alertnoconnection");
                    return;
                }
                freeGifts.Dequeue();
                freeGiftPopup.Active = false;
                if (taken == true)
                    Pay(gift.Reward);
                if (freeGifts.Count > 0)
                    OpenInTurn(ShowFreeGift);
            }
        );
    }

    void ShowFreeGift()
    {
        freeGiftPopup.Active = freeGifts.TryPeek(out var next);
        if (freeGiftPopup.Active)
            freeGiftView.Show(next.Reward);
    }
}
