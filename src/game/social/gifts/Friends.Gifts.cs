/*
 * Lets the player fill a basket with cards for one recipient and send it. Opening the popup starts
 * an empty basket and stocks a tile per card; the tiles change the basket and call ShowGift to
 * redraw the totals. SendGift closes the popup and hands the counts to the backend, whose answer
 * reaches OnGiftDone, which rewards the giver only on success. Until then isSending keeps the
 * composer shut.
 */
namespace Vantor.Game;

// The gift composer.
public sealed partial class Friends
{
    static readonly Vector2 FlightOffset = new(10, 0);

    public Node giftingPopup = null!;
    public Label GiftPlayerName = null!;
    public GiftGuiItem giftGuiItem = null!;
    public Node giftGuiParent = null!;
    public Slider budgetBar = null!;
    public Label budgetText = null!;
    public Label experienceText = null!;
    public Label coinsText = null!;
    public Button sendButton = null!;

    string selectedRecipient = "";
    bool isSending;

    public GiftBasket gift { get; private set; } = new();

    public void OpenGiftPopUp(string name)
    {
        // The cards of a gift that is on its way are still in the collection, and must not be given twice.
        if (isSending)
            return;

        (selectedRecipient, GiftPlayerName.Text, gift, giftingPopup.Active) = (name, name, new GiftBasket(), true);
        Card[] cards = [.. Backend.GetCharacterCards().Values, .. Backend.GetEquipmentCards().Values];
        // The new basket must be in place by now, since each tile reads its count from it.
        foreach ((GiftGuiItem tile, Card card) in giftGuiItem.Stock(giftGuiParent, cards.Length).Zip(cards))
            tile.Initialize(card, this);
        ShowGift();
    }

    public void ShowGift()
    {
        // Without the cast this would be whole-number division: 5 of 10 points would fill the bar
        // to 0 instead of 0.5.
        budgetBar.Value = (float)gift.Points / GiftBasket.Budget;
        budgetText.Text = $"{gift.Points}/{GiftBasket.Budget}";
        experienceText.Text = $"+{gift.Experience}";
        coinsText.Text = $"+{gift.Coins}";
        sendButton.Interactable = gift.CardCount > 0;
    }

    public void SendGift()
    {
        GiftBasket sent = gift;
        (isSending, giftingPopup.Active) = (true, false);
        Backend.SendGift(selectedRecipient, sent.Counts, cardRequest: null, succeeded => OnGiftDone(sent, succeeded));
    }

    static void RewardGiver(GiftBasket sent)
    {
        AnalyticWrapper.S_SendEvent(
            "giftsent",
            ("commancardsingift", $"{sent.CountOfRarity(Rarity.Common)}"),
            ("rarecardsingift", $"{sent.CountOfRarity(Rarity.Rare)}"),
            ("vantorouscardsingift", $"{sent.CountOfRarity(Rarity.Vantor)}")
        );
        AchievementController.Instance.AddEntry(AchievementEntry.giveCards, sent.CardCount);
        AchievementController.Instance.SaveCurrentAchievements();
        // With a FlyingResources present the amounts go to it, and the direct credits below are
        // skipped.
        if (FlyingResources.Instance.OrNull() is { } flights)
        {
            flights.AnimateStars(sent.Experience, -FlightOffset);
            flights.AnimateCoins(sent.Coins, FlightOffset);
            return;
        }

        Backend.AddStarExperience(sent.Experience);
        Backend.AwardCoins(sent.Coins);
    }

    void OnGiftDone(GiftBasket sent, bool succeeded)
    {
        isSending = false;
        MessageBox.Say(succeeded ? "gift.sent" : "gift.failed");
        if (succeeded)
            RewardGiver(sent);
        // The answer can come late, since a lost one waits for the ledger, so the rows are redrawn
        // only if this component still runs.
        if (IsRunning)
            ShowRows();
    }
}
