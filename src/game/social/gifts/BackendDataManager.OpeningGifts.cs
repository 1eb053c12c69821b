namespace Vantor.Game;

// A gift's cards and the note that they were credited are one save of the player's record. The gift is marked as
// opened only after that, so wherever the game is cut off, the cards arrive exactly once.
public sealed partial class BackendDataManager
{
    const string CreditedGiftsField = "GiftsCredited";
    const float GiftPollPeriod = 10;

    Routine? giftPoll;

    BackendRecord[] gifts
    {
        get;
        set
        {
            field = value;
            MenuControl.instance.OrNull()?.ShowGiftCount(value.Length);
        }
    } = [];

    public int GiftCount => gifts.Length;

    /// <summary>Looks for gifts now, and from then on every so often while the menu is open.</summary>
    public void PullGiftsFromBackend()
    {
        giftPoll?.Stop();
        giftPoll = Run(PollGifts());
    }

    /// <summary>Credits and shows the gifts that the last poll found.</summary>
    public void StartOpenGifts()
    {
        if (GiftCount == 0 || LocalUser is null)
            return;

        (BackendRecord[] opened, gifts) = (gifts, []);
        ReceivedGift[] received = [.. opened.Select(ReceivedGift.From)];
        SaveTogether(() =>
        {
            foreach (ReceivedGift gift in received)
                UpdateCards(gift.CountsOf<CharacterCard>(), gift.CountsOf<EquipmentCard>());
            Array.ForEach(opened, NoteCredited);
        });
        Run(MarkOpened(opened));
        MenuControl.instance.OrNull()?.giftPopup.Show(received);
    }

    void NoteCredited(BackendRecord gift)
    {
        LocalUser!.Add(CreditedGiftsField, gift.Id);
        bool fromComputer = gift.Reference(GiftFields.Sender)?.Flag(UserFields.IsAI) ?? false;
        LocalUser.Increment(fromComputer ? UserFields.ComputerGiftsOpened : UserFields.GiftsOpened);
        if (fromComputer && gift.Has(GiftFields.SentAt))
            AnalyticWrapper.S_SendEvent(
                "Gift_From_AI",
                ("Hours", (Services.Clock.UtcNow - gift.Date(GiftFields.SentAt)).Hours)
            );
    }

    Steps MarkOpened(BackendRecord[] credited)
    {
        Operation credit = Client.Save(LocalUser!);
        yield return credit;
        if (credit.Failed)
            yield break;

        foreach (BackendRecord gift in credited)
        {
            gift.Set(GiftFields.Activated, true);
            Operation mark = Client.Save(gift);
            yield return mark;
            if (mark.Succeeded)
                LocalUser?.Remove(CreditedGiftsField, gift.Id);
        }
        SavePlain();
    }

    Steps PollGifts()
    {
        while (LocalUser is not null)
        {
            TrophyCountUpdated?.Invoke(GetTrophies());
            yield return FindGifts();
            yield return Wait.Seconds(GiftPollPeriod);
            yield return Wait.Until(() => MenuControl.instance.Exists());
        }
    }

    public Operation FindGifts()
    {
        Query unopened = new Query(Classes.Gift)
            .Where(GiftFields.Recipient, LocalUser)
            .Where(GiftFields.Activated, false);
        Operation<BackendRecord[]> request = Client.Find(unopened.Include(GiftFields.Sender));
        request.Then(_ =>
        {
            if (request.Failed || LocalUser is null)
                return;

            ILookup<bool, BackendRecord> byCredit = request.Result.ToLookup(gift =>
                LocalUser.List(CreditedGiftsField).Contains(gift.Id)
            );
            gifts = [.. byCredit[false]];
            if (byCredit.Contains(true))
                Run(MarkOpened([.. byCredit[true]]));
        });
        return request;
    }
}
