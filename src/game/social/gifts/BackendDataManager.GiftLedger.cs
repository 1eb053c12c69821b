namespace Vantor.Game;

// Cards enter and leave the collection only through the ledger that the server keeps on the player's record.
public sealed partial class BackendDataManager
{
    /// <summary>Whether the ledger may hold lines that this device has not read.</summary>
    bool ledgerInDoubt = true;

    /// <summary>The keys of the player's own gifts that the ledger has shown as gone, in this run.</summary>
    readonly HashSet<string> sentGiftsSettled = [];

    /// <summary>Reads the ledger and moves its cards, all in one save with what the callback makes of them.</summary>
    Steps SettleGifts(Action<GiftEntry[]>? settled = null)
    {
        Operation fetch = Client.Fetch(LocalUser!);
        yield return fetch;
        ledgerInDoubt = fetch.Failed;

        string[] lines = [.. LocalUser?.List(UserFields.GiftLedger) ?? []];
        if (lines.Length == 0)
            settled?.Invoke([]);
        else
            SaveTogether(() =>
            {
                GiftEntry[] entries = Array.ConvertAll(lines, Settle);
                AnnounceOpened(entries);
                settled?.Invoke(entries);
            });
    }

    GiftEntry Settle(string line)
    {
        var entry = Json.Read<GiftEntry>(line);
        LocalUser!.Remove(UserFields.GiftLedger, line);
        if (entry.IsSent)
        {
            RemoveCards(entry.Cards);
            LocalUser.Increment(UserFields.GiftsSent);
            if (entry.Key is not null)
                sentGiftsSettled.Add(entry.Key);
        }
        else
        {
            var gift = ReceivedGift.Of(entry.Cards, sender: null);
            UpdateCards(gift.CountsOf<CharacterCard>(), gift.CountsOf<EquipmentCard>());
        }
        return entry;
    }
}
