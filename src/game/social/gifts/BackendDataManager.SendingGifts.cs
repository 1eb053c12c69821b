namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int GiftsPerTier = 3;
    const string GiftsSentKey = "GiftsSent";
    const string GiftDayKey = "lastTimeLaunched";

    public bool CanGiftToday => GetGiftCounter() < GetMaxGiftsPerDay();

    public int GetMaxGiftsPerDay() => GiftsPerTier * SocialTier;

    /// <summary>The gifts sent today, in UTC; a game left open past midnight starts the new day's count too.</summary>
    public int GetGiftCounter()
    {
        CheckForGiftReset();
        return Local.GetInt(GiftsSentKey);
    }

    /// <summary>Starts the count of gifts afresh on a new day. Turning the clock back gains nothing.</summary>
    public void CheckForGiftReset()
    {
        DateTime today = Services.Clock.UtcNow.Date;
        string stored = Local.GetString(GiftDayKey);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, out DateTime last))
            last = today;

        if (today > last)
            Remember(GiftsSentKey, 0);
        string day = today.ToString("D", CultureInfo.InvariantCulture);
        if (today >= last && stored != day)
            Local.SetString(GiftDayKey, day);
    }

    /// <summary>Gives away cards of the player's. They leave its collection only once the gift is stored.</summary>
    /// <param name="recipient">A user name or a user's id.</param>
    /// <param name="cardRequest">The request in the agency's chat that the gift answers, if it is a donation.</param>
    /// <param name="done">What it changes on the player's record is saved together with the loss of the cards.</param>
    /// <param name="done">Called once it is known whether the gift went, which after a lost answer waits for the ledger.</param>
    public void SendGift(
        string recipient,
        Dictionary<string, int> cards,
        BackendRecord? cardRequest,
        Action<bool> done
    ) => Run(StoreGift(recipient, cards, cardRequest, done));

    Steps StoreGift(string recipient, Dictionary<string, int> cards, BackendRecord? cardRequest, Action<bool> done)
    {
        Operation<BackendRecord[]> byName = FindPlayers([recipient]);
        yield return byName;
        BackendRecord? receiver = byName.Succeeded ? byName.Result.LastOrDefault() : null;
        if (receiver is null)
        {
            Operation<BackendRecord> byId = Client.Get(Classes.User, recipient);
            yield return byId;
            receiver = byId.Succeeded ? byId.Result : null;
        }
        if (receiver is null || LocalUser is null)
        {
            done(false);
            yield break;
        }

        string key = Guid.NewGuid().ToString("N");
        var gift = new BackendRecord(Classes.Gift)
        {
            Access = AccessList.Only(receiver.Id),
            [GiftFields.Recipient] = receiver,
            [GiftFields.Sender] = LocalUser,
            [GiftFields.IsOpened] = false,
            [GiftFields.Content] = cards,
            [GiftFields.Key] = key,
        };
        if (cardRequest is not null)
            gift.Set(GiftFields.Request, cardRequest.Id);
        Operation save = Client.Save(gift);
        yield return save;

        // An answer can be lost although the gift was stored, which only its own line in the ledger then shows,
        // whoever reads it. Lines of other gifts, such as one that an earlier failed read left, say nothing of this one.
        bool? stored =
            save.Succeeded ? true
            : save.Error is RefusalException ? false
            : null;
        for (bool known = false; !known; )
        {
            yield return Wait.For(
                SettleGifts(_ =>
                {
                    known = stored is not null || !ledgerInDoubt;
                    if (known)
                        Finish(stored ?? sentGiftsSettled.Contains(key));
                })
            );
            if (!known)
                yield return Wait.Seconds(GiftPollPeriod);
        }

        void Finish(bool went)
        {
            if (went)
                Remember(GiftsSentKey, GetGiftCounter() + 1);
            done(went);
            if (went && cardRequest is not null)
                AchievementController.Instance.AddEntry(AchievementEntry.giveCards, 1);
        }
    }
}
