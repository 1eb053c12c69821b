namespace Vantor.Game;

public sealed partial class MenuControl
{
    public ReceivedGiftPopup giftPopup = null!;
    public Node giftAlert = null!;
    public Label giftCount = null!;
    public Node freeGiftPopup = null!;
    public RewardView freeGiftView = null!;

    readonly Queue<Reward> freeGifts = [];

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

    public void OpenFreeCoinPopup(int amount) => Offer(Reward.Coins(amount));

    public void OpenFreePiePopup(int amount) => Offer(Reward.Pies(amount));

    public void AcceptFreeGift()
    {
        if (freeGifts.TryDequeue(out Reward gift))
            Pay(gift);
        ShowFreeGift();
    }

    void Offer(Reward gift)
    {
        freeGifts.Enqueue(gift);
        ShowFreeGift();
    }

    void ShowFreeGift()
    {
        freeGiftPopup.Active = freeGifts.TryPeek(out Reward next);
        if (freeGiftPopup.Active)
            freeGiftView.Show(next);
    }
}
