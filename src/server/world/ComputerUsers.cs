/*
 * Keeps a stock of computer-driven users with plausible records, and lets race hosts pass prizes
 * on to them. PlayADay tops up the stock through Create and Deal, then Race makes up a day's
 * results for each user and hands them to Careers.AddRaces, which stores them. AwardCards is a
 * separate path, called by a player: it checks the prize, uses up the host's offer in
 * ComputerPrizes and adds the cards. Create and Race both read the standings table, where row n -
 * 1 describes star level n.
 */
using static Vantor.Protocol.UserFields;

namespace Vantor.Server;

/// <summary>The users that fill empty seats and keep the leaderboards alive.</summary>
static class ComputerUsers
{
    const int PerStarLevel = 10;
    const int Badges = 12;
    const int MostRacesADay = 9;

    /// <summary>
    /// A race's prize is at most seven draws of one copy each, first place's, and at most four kinds of each sort.
    /// </summary>
    const int MostCopiesInAPrize = 7;

    static readonly FieldType prize = FieldType.Cards(leastKinds: 0, mostKinds: 4, mostCopies: MostCopiesInAPrize);

    /// <summary>One row for each star level.</summary>
    static readonly Standing[] standings =
    [
        new(Arena: 1, CardLevel: 1, Trophies: 5..70),
        new(Arena: 2, CardLevel: 2, Trophies: 50..170),
        new(Arena: 3, CardLevel: 2, Trophies: 150..340),
        new(Arena: 4, CardLevel: 3, Trophies: 300..650),
        new(Arena: 4, CardLevel: 4, Trophies: 600..1200),
        new(Arena: 5, CardLevel: 4, Trophies: 1100..2400),
        new(Arena: 5, CardLevel: 5, Trophies: 2200..4500),
        new(Arena: 6, CardLevel: 6, Trophies: 4200..8500),
        new(Arena: 6, CardLevel: 7, Trophies: 8000..15000),
    ];

    public static Task<List<Record>> All(Session session) => session.FindAll(RecordClass.Users, IsAI, true);

    /// <summary>Makes the users of a new world, and lets each race a little among its own kind.</summary>
    public static async Task PlayADay(Session session)
    {
        List<Record> users = await All(session);
        // Nine standings of ten users make 90. The count so far decides the level, so 0 to 9 give
        // star level 1 and 89 gives 9; with 25 users present, the next is of level 3.
        for (int made = users.Count; made < standings.Length * PerStarLevel; made++)
            users.Add(await Create(session, starLevel: made / PerStarLevel + 1));
        foreach (Record user in users)
            await Race(session, user);
    }

    public static async Task<JsonNode?> AwardCards(Session session, Invocation call)
    {
        if (await session.Find(RecordClass.Users, call.Text("AI_ID")) is not { } user || !user.Flag(IsAI))
            throw Refusal.Forbidden("Only computer-driven users are awarded cards in this way.");
        (JsonNode characters, JsonNode equipment) = (
            call.Value("characterCards", prize),
            call.Value("equipmentCards", prize)
        );
        // The limit covers both sorts together: four characters and three pieces of equipment
        // pass, four and four do not.
        if (Copies(characters) + Copies(equipment) > MostCopiesInAPrize)
            throw Refusal.Malformed($"A race's prize holds at most {MostCopiesInAPrize} cards.");
        // Take marks one unexpired offer as awarded, so another call for the same runner needs
        // another offer. The caller is the host here, since offers are looked up by call.UserId.
        if (!await ComputerPrizes.Take(session, call.UserId, user.Id))
            throw Refusal.Forbidden("Only a race's host awards its computer runners, once, soon after it.");

        Award(user, CharacterCards, characters);
        Award(user, EquipmentCards, equipment);
        await session.Upkeep(user);
        return "Awarded";
    }

    static long Copies(JsonNode cards) => cards.AsObject().Sum(card => card.Value.AsWhole()!.Value);

    static void Award(Record user, string field, JsonNode cards)
    {
        CardCollection collection = new(user.Text(field));
        foreach ((string name, JsonNode? count) in cards.AsObject())
        {
            // An unknown name fails the pattern just as a card for humans only does. The second
            // test keeps each sort in its own field, so equipment sent as a character card is
            // refused.
            if (
                CardFacts.Of(name) is not { IsForHumansOnly: false } card
                || card.IsCharacter != (field == CharacterCards)
            )
                throw Refusal.Malformed($"\"{name}\" cannot be awarded.");
            collection.Add(name, (int)count.AsWhole()!);
        }
        user[field] = collection.ToString();
    }

    static async Task<Record> Create(Session session, int starLevel)
    {
        (Chance chance, Standing standing) = (session.Chance, standings[starLevel - 1]);
        int trophies = chance.Between(standing.Trophies.Start.Value, standing.Trophies.End.Value);
        // With 100 trophies and a draw of 50 this gives 100 * 50 / 100 + 5 = 55 races. The 5 keeps
        // users with few trophies from having none.
        int races = trophies * chance.Between(40, 70) / 100 + 5;
        return await session.Insert(
            RecordClass.Users,
            new JsonObject
            {
                [Username] = await Names.ForAgent(session),
                [IsAI] = true,
                [StarLevel] = starLevel,
                [UserIcon] = chance.Between(0, Badges - 1),
                [UserFields.Trophies] = trophies,
                [TotalGamesPlayed] = races,
                [TotalGamesWon] = races * chance.Between(25, 45) / 100,
                [FavoriteArena] = chance.Between(1, standing.Arena),
                [CharacterCards] = Deal(chance, standing, characters: true),
                [EquipmentCards] = Deal(chance, standing, characters: false),
            }
        );
    }

    /// <summary>Every common card within reach, and the rarer ones by luck and at lower levels.</summary>
    static string Deal(Chance chance, Standing standing, bool characters)
    {
        CardCollection collection = new();
        foreach (
            CardFacts card in CardFacts.All.Where(card =>
                card.IsCharacter == characters && card.Arena <= standing.Arena
            )
        )
        {
            // A rarity of 1 is one chance in one, so such a card is dealt without luck; a rarity
            // of 3 is dealt one time in three.
            if (card.IsForHumansOnly || !chance.OneIn(card.Rarity))
                continue;
            // At card level 4 a card of rarity 3 loses 0 to 3 levels and ends between 1 and 4. The
            // floor of 1 matters at low standings, where 1 - 2 would be negative.
            int level = Math.Max(standing.CardLevel - chance.Between(0, card.Rarity), 1);
            collection.Add(card.Name, 1);
            collection.SetLevel(card.Name, level - 1, cardsLeft: chance.Between(1, 2 * level));
        }
        return collection.ToString();
    }

    /// <summary>They do well on most days, and badly once they have outgrown their level.</summary>
    static Task Race(Session session, Record user)
    {
        int held = user.Number(UserFields.Trophies);
        // A user of star level 1 may hold 70 trophies and still do well; 71 is past the end of its
        // range.
        bool hasOutgrown = held > standings[user.Number(StarLevel) - 1].Trophies.End.Value;
        (int races, int wins, int gain) = (session.Chance.Between(2, MostRacesADay), 0, 0);
        for (int race = 0; race < races; race++)
        {
            // Beats 1 to 3 rivals normally, but 0 to 2 once outgrown, so an outgrown user wins no
            // race and its trophies stop running away.
            int beaten = session.Chance.Between(0, Careers.Rivals - 1) + (hasOutgrown ? 0 : 1);
            wins += beaten == Careers.Rivals ? 1 : 0;
            // The user's stored trophies change only in AddRaces, after the loop, so the running
            // total is passed for each race to be scored on what the earlier ones left.
            gain += Protocol.Trophies.Gain(beaten, held + gain);
        }
        return Careers.AddRaces(session, user, races, wins, gain);
    }

    /// <summary>
    /// The range is just a pair of bounds read through Value, so both ends must be counted from the
    /// start, as in 5..70.
    /// </summary>
    sealed record Standing(int Arena, int CardLevel, Range Trophies);
}
