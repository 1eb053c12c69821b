namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const float GiftPollPeriod = 10;

    Routine? giftPoll;
    Routine? openingGifts;

    /// <summary>Gifts marked opened whose cards the ledger has not yet been read for, by id; shown once it has.</summary>
    readonly Dictionary<string, BackendRecord> giftsToAnnounce = [];

    public int GiftCount => gifts.Length;

    BackendRecord[] gifts
    {
        get;
        set
        {
            field = value;
            MenuControl.instance.OrNull()?.ShowGiftCount(value.Length);
            // Opened here, or on another device: a banner that still tells of them would only be in the way.
            if (value.Length == 0)
                Services.Sheets?.ClearBanners(PushData.Gifts);
        }
    } = [];

    /// <summary>Looks for gifts now, and from then on every so often while the menu is open.</summary>
    public void PullGiftsFromBackend()
    {
        giftPoll?.Stop();
        giftPoll = Run(PollGifts());
    }

    public Operation FindGifts()
    {
        Query unopened = new Query(Classes.Gift)
            .Where(GiftFields.Recipient, LocalUser)
            .Where(GiftFields.IsOpened, false);
        Operation<BackendRecord[]> request = Client.Find(unopened.Include(GiftFields.Sender));
        request.Then(_ =>
        {
            if (request.Succeeded)
                gifts = request.Result;
        });
        return request;
    }

    /// <summary>Opens, credits and shows the gifts that were last found.</summary>
    public void StartOpenGifts()
    {
        if (GiftCount > 0 && LocalUser is not null && openingGifts is not { IsDone: false })
            openingGifts = Run(OpenGifts(gifts));
    }

    Steps PollGifts()
    {
        while (LocalUser is not null)
        {
            if (ledgerInDoubt)
                yield return Wait.For(SettleGifts());
            TrophyCountUpdated?.Invoke(GetTrophies());
            yield return FindGifts();
            yield return Wait.Seconds(GiftPollPeriod);
            yield return Wait.Until(() => MenuControl.instance.Exists());
        }
    }

    Steps OpenGifts(BackendRecord[] waiting)
    {
        gifts = [];
        foreach (BackendRecord gift in waiting)
        {
            gift.Set(GiftFields.IsOpened, true);
            Client.Save(gift);
            giftsToAnnounce[gift.Id] = gift;
        }
        yield return Wait.For(SettleGifts());
        // The poll reads the ledger again soon, and shows the gifts then.
        if (ledgerInDoubt)
            MessageBox.Say("text.alertnoconnection");
    }

    /// <summary>Shows the opened gifts whose cards the ledger has just credited, in their turn, and counts them.</summary>
    void AnnounceOpened(GiftEntry[] entries)
    {
        BackendRecord[] opened =
        [
            .. entries
                .Where(entry => !entry.IsSent)
                .Select(entry => giftsToAnnounce.GetValueOrDefault(entry.GiftId))
                .OfType<BackendRecord>(),
        ];
        foreach (BackendRecord gift in opened)
            giftsToAnnounce.Remove(gift.Id);
        if (opened.Length > 0)
            Announce(opened);
    }

    void Announce(BackendRecord[] opened)
    {
        foreach (BackendRecord gift in opened)
        {
            bool fromComputer = gift.Reference(GiftFields.Sender)?.Flag(UserFields.IsAI) ?? false;
            LocalUser!.Increment(fromComputer ? UserFields.ComputerGiftsOpened : UserFields.GiftsOpened);
            if (fromComputer && gift.Has(GiftFields.SentAt))
                AnalyticWrapper.S_SendEvent(
                    "Gift_From_AI",
                    ("Hours", (Services.Clock.UtcNow - gift.Date(GiftFields.SentAt)).Hours)
                );
        }
        // Opened by the agency chat or after a late read, they wait for a window that the player has open.
        ReceivedGift[] received =
        [
            .. opened.Select(gift =>
                ReceivedGift.Of(gift.Counts(GiftFields.Content), gift.Reference(GiftFields.Sender))
            ),
        ];
        MenuControl.instance.OrNull()?.OpenInTurn(menu => menu.giftPopup.Show(received), mustBeSeen: true);
    }
}
