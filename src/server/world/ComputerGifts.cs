/*
 * Gives one gift to each player who has a trophy_days row for yesterday. Send loads the computer
 * users as possible senders, reads the racers' ids, and for each racer draws a sender, a card and
 * a count, stores the gift and then tells the recipient. It needs computer users to draw from, so
 * DailyJobs lists it after the job that makes them.
 */
namespace Vantor.Server;

/// <summary>A few common cards from a computer-driven user, for everyone who raced yesterday.</summary>
static class ComputerGifts
{
    const int MostCards = 3;

    static readonly CardFacts[] cards = [.. CardFacts.All.Where(card => card is { Rarity: Rarity.Common, Arena: 1 })];

    public static async Task Send(Session session)
    {
        List<Record> senders = await ComputerUsers.All(session);
        List<string> racers = await session.All<string>(
            "select user_id from trophy_days where day = @Day - 1 order by 1",
            new { session.Day }
        );
        // Computer users get trophy_days rows too, through Careers.AddRaces, so they are taken out
        // here.
        foreach (string racer in racers.Except(senders.Select(sender => sender.Id)))
        {
            Record sender = session.Chance.Pick(senders);
            Record gift = await session.Insert(
                RecordClass.Gifts,
                new JsonObject
                {
                    [GiftFields.Sender] = sender.AsReference(),
                    [GiftFields.Recipient] = Json.Reference(Classes.User, racer),
                    [GiftFields.IsOpened] = false,
                    [GiftFields.Content] = new JsonObject
                    {
                        [session.Chance.Pick(cards).Name] = session.Chance.Between(1, MostCards),
                    },
                    [GiftFields.SentAt] = Json.Date(session.Now),
                }
            );
            await GiftClass.TellRecipient(session, gift, sender);
        }
    }
}
