/*
 * Sends AwardComputerCards calls to a test server and checks which are granted, which are refused
 * and what they leave on the computer user's record. Both tests follow one path: open a race
 * world, host a listed match, seat computer runners through the host's peer, then call the
 * function with a body built by Award. Seating has to come before the call, because a computer the
 * match never held earns nothing. Time is moved only through the race's clock, so the hour limit
 * and the daily jobs run without waiting. CardsOf reads the stored cards back for comparison.
 */
using System.Net;
using static Vantor.Protocol.UserFields;

namespace Vantor.Server.Tests;

/// <summary>A computer runner's prize comes once, from the host of a public match that carried it.</summary>
public sealed class ComputerPrizeTests
{
    /// <summary>
    /// Order matters here: the refusals come first and the granted prize after them, so the later
    /// success also shows that a refused call does not use up the one prize.
    /// </summary>
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Only_the_host_of_a_race_that_carried_a_computer_runner_sends_it_one_prize(string store)
    {
        await using RunTests.Race race = await RunTests.Race.Open(store);
        (Player ann, Player bob, Player eve) = (race.Players[0], race.Players[1], race.Players[2]);
        (string carried, string scoredLater, string never) = (race.Computers[0], race.Computers[1], race.Computers[2]);
        (long match, Peer[] peers) = await race.Host(ann, [bob], listed: true);
        // Only these two computers are seated, which leaves the third as the one that the race
        // never held.
        await race.SeatComputers(peers[0], carried, scoredLater);
        string before = await CardsOf(ann, carried);

        // A stranger, a guest of the race, and a computer user that the race never held.
        Assert.Equal(HttpStatusCode.Forbidden, await eve.CallStatus(Functions.AwardComputerCards, Award(carried)));
        // Bob is in the match, so this shows that taking part is not enough and that the caller
        // must be its host.
        Assert.Equal(HttpStatusCode.Forbidden, await bob.CallStatus(Functions.AwardComputerCards, Award(carried)));
        Assert.Equal(HttpStatusCode.Forbidden, await ann.CallStatus(Functions.AwardComputerCards, Award(never)));
        // A real user's id in AI_ID is refused too, even when the host sends her own.
        Assert.Equal(HttpStatusCode.Forbidden, await ann.CallStatus(Functions.AwardComputerCards, Award(ann.Id)));
        // More than one race's prize can hold, or cards that no computer runner may hold.
        foreach (
            JsonObject refused in (JsonObject[])
                [
                    Award(carried, (CardNames.Zibbo, 8)),
                    Award(carried, (CardNames.Zibbo, 4), (CardNames.Pibbert, 4)),
                    Award(
                        carried,
                        (CardNames.Zibbo, 1),
                        (CardNames.Pibbert, 1),
                        (CardNames.Perrilyn, 1),
                        (CardNames.Snidewick, 1),
                        (CardNames.Brannock, 1)
                    ),
                    Award(carried, ("NoSuchCard", 1)),
                    Award(carried, (CardNames.Santa, 1)),
                    Award(carried, (CardNames.Zibbo, -1)),
                    Award(carried, (CardNames.JetBoots, 1)),
                ]
        )
            Assert.Equal(HttpStatusCode.BadRequest, await ann.CallStatus(Functions.AwardComputerCards, refused));
        // The stored text is compared whole, so a refused award that added even part of its cards
        // would show here.
        Assert.Equal(before, await CardsOf(ann, carried));

        // 4 + 3 = 7 copies are accepted, while 8 copies were refused above, both as one card and
        // as 4 + 4. Five single copies of different cards were refused as well, so the number of
        // different cards is limited apart from the total.
        JsonObject prize = Award(carried, (CardNames.Pibbert, 4), (CardNames.Zibbo, 3));
        Assert.Equal("Awarded", (string)(await ann.Call(Functions.AwardComputerCards, prize))!);
        // The same host, computer and cards are now refused, since this match has already paid for
        // that runner.
        Assert.Equal(HttpStatusCode.Forbidden, await ann.CallStatus(Functions.AwardComputerCards, prize));
        CardCollection was = new(before);
        CardCollection now = new(await CardsOf(ann, carried));
        Assert.Equal(was.AmountOf(CardNames.Pibbert) + 4, now.AmountOf(CardNames.Pibbert));
        Assert.Equal(was.AmountOf(CardNames.Zibbo) + 3, now.AmountOf(CardNames.Zibbo));

        // A runner that finishes after the race was scored still has its prize; an hour later nobody does.
        string run = await race.Start(match, ann, bob.Id, carried, scoredLater);
        race.Clock.Advance(TimeSpan.FromMinutes(1));
        // Two computer runners started but a result is given for just one, so the run is scored
        // while the other is still out.
        await race.Finish(ann, run, own: 30, computers: [(2, 31)]);
        Assert.Equal("Awarded", (string)(await ann.Call(Functions.AwardComputerCards, Award(scoredLater)))!);
        (_, Peer[] nextPeers) = await race.Host(bob, [], listed: true);
        // This computer is now seated in Bob's own match, so the two hours that pass next are what
        // gets the call refused.
        await race.SeatComputers(nextPeers[0], never);
        race.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(HttpStatusCode.Forbidden, await bob.CallStatus(Functions.AwardComputerCards, Award(never)));
        Array.ForEach([.. peers, .. nextPeers], peer => peer.Dispose());
    }

    /// <summary>
    /// The record is read before the chores and again after the prize. Between the two, both the
    /// daily jobs and the award write to the computer user, and neither may move its time of
    /// change.
    /// </summary>
    [Fact]
    public async Task A_prize_leaves_a_computer_users_time_of_change_alone_after_the_servers_own_chores()
    {
        await using RunTests.Race race = await RunTests.Race.Open(TestWorld.Sqlite);
        Player ann = race.Players[0];
        JsonNode computer = (await ann.Get(Classes.User, race.ComputerId))!;

        // Computer users race every day, and a day that has left the last week is taken off their weekly totals.
        for (int day = 0; day < Careers.WeekInDays + 1; day++)
        {
            // The clock moves before the jobs run, so each pass sees a new day. One pass more than
            // the week has days makes the first day drop out of the weekly totals.
            race.Clock.Advance(TimeSpan.FromDays(1));
            await race.Server.RunDailyJobs();
        }
        (_, Peer[] peers) = await race.Host(ann, [], listed: true);
        await race.SeatComputers(peers[0], race.ComputerId);
        await ann.Call(Functions.AwardComputerCards, Award(race.ComputerId));

        JsonNode later = (await ann.Get(Classes.User, race.ComputerId))!;
        // Proves that the chores really changed the record; without it, the equal times below
        // could mean that nothing had been written.
        Assert.NotEqual((int)computer[TotalGamesPlayed]!, (int)later[TotalGamesPlayed]!);
        // The nodes are compared as JSON text because two separately read JsonNode objects are
        // never the same reference.
        Assert.Equal(computer[Json.UpdatedAt]!.ToJsonString(), later[Json.UpdatedAt]!.ToJsonString());
        Array.ForEach(peers, peer => peer.Dispose());
    }

    /// <summary>
    /// Builds the call's body. With no cards given it asks for one Pibbert, which keeps the calls
    /// that test only who may ask down to one argument. Card names become property names, so list a
    /// card once with its number of copies.
    /// </summary>
    static JsonObject Award(string computer, params (string Card, int Copies)[] characters) =>
        new()
        {
            ["AI_ID"] = computer,
            ["characterCards"] = new JsonObject(
                (characters.Length == 0 ? [(CardNames.Pibbert, 1)] : characters).Select(card =>
                    KeyValuePair.Create(card.Card, (JsonNode?)card.Copies)
                )
            ),
            ["equipmentCards"] = new JsonObject(),
        };

    /// <summary>
    /// Returns the field as its stored text, which serves both for an exact comparison and as input
    /// to CardCollection.
    /// </summary>
    static async Task<string> CardsOf(Player reader, string userId) =>
        (string)(await reader.Get(Classes.User, userId))![CharacterCards]!;
}
