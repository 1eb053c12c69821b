namespace Vantor.Game;

public sealed partial class MenuControl
{
    public ReceivedGiftPopup giftPopup = null!;
    public Node freeGiftPopup = null!;
    public RewardView freeGiftView = null!;

    readonly Queue<Reward> freeGifts = [];

    public void OpenGiftPopup() => Backend.FetchAndOpenGifts();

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
