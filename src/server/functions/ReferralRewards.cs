namespace Vantor.Server;

/// <summary>An agent's first launch link, and the Vantor card that it earns whoever shared it.</summary>
static class ReferralRewards
{
    const string LinkParameter = "link";
    const string Kind = "referral";

    static readonly CardFacts[] rewards =
    [
        .. CardFacts.All.Where(card => card is { IsCharacter: false, Rarity: Rarity.Vantor }),
    ];

    /// <summary>
    /// Keeps the first link of an account and no other. The card is the game's to give: it is not taken from the
    /// newcomer, who has most likely never held one.
    /// </summary>
    /// <returns>The name of the agent rewarded, or the empty text.</returns>
    public static async Task<JsonNode?> Take(Session session, Invocation call)
    {
        string link = call.Value(LinkParameter, FieldType.Text).AsText()!;
        Record newcomer = await session.Get(RecordClass.Users, call.UserId);
        if (newcomer[UserFields.LaunchLink] is not null)
            return "";

        newcomer[UserFields.LaunchLink] = link;
        await session.Update(newcomer);
        if (
            Referrals.ReferrerIn(link) is not { Length: > 0 } name
            || (await session.FindNamed(RecordClass.Users, name) ?? await session.Find(RecordClass.Users, name))
                is not { } referrer
            || referrer.Id == newcomer.Id
            // Fresh accounts are cheap, so an agent earns only so many rewards, and banners, in an hour.
            || !call.Sends.TryTake(Kind, newcomer.Id, referrer.Id, isFriend: false, out _)
        )
            return "";

        Record gift = await session.Insert(
            RecordClass.Gifts,
            new JsonObject
            {
                [GiftFields.Sender] = newcomer.AsReference(),
                [GiftFields.Recipient] = referrer.AsReference(),
                [GiftFields.IsOpened] = false,
                [GiftFields.Content] = new JsonObject { [session.Chance.Pick(rewards).Name] = 1 },
                [GiftFields.SentAt] = Json.Date(session.Now),
            }
        );
        await GiftClass.TellRecipient(session, gift, newcomer);
        return referrer.Text(UserFields.Username);
    }
}
