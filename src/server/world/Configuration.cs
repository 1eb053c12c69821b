/*
 * Holds the single configuration record and renews its daily part. Rotate finds the record, or
 * inserts it from Defaults, then sets the missions, the card of the day and the offers and saves
 * them together. Missions and offers follow from the day number, while the card is drawn by
 * chance. Load reads the same record, so a new world needs one rotation before it.
 */
using static Vantor.Protocol.MissionEntry;

namespace Vantor.Server;

/// <summary>The configuration that a new world starts with, and the part of it that changes every day.</summary>
static class Configuration
{
    public const string SurveysCompleted = "SurveysCompleted";
    /// <summary>
    /// Rotate writes day % 4 and (day + 1) % 4, so the two offers differ: day 7 gives 3 and 0.
    /// </summary>
    const int Offers = 4;

    /// <summary>
    /// By the suffix of their keys; counts and prizes are per star level. No two rows share a counter, and beginners,
    /// who see row 4 in place of the first, get only what their starting cards can do in the first arena.
    /// </summary>
    static readonly (string Suffix, Mission[] Choices)[] missionRows =
    [
        (
            "",
            [
                new(PellomirShrunk, 2, "C2"),
                new(DezozuzCopShrunk, 2, "C2"),
                new(PellomirDestroyed, 2, "C2"),
                new(HotDogDestroyed, 2, "C2"),
            ]
        ),
        ("2", [new(RaceWins, 1, "p2"), new(DistanceRun, 15, "p2"), new(PlayAsZibbo, 2, "p1")]),
        ("3", [new(BoxDestroyed, 3, "c40"), new(BoxRunInto, 3, "c30")]),
        ("4", [new(HotDogShrunk, 2, "C3")]),
    ];

    static readonly string[] priceByRarity = ["60C", "250C", "80P"];

    public static Task<Record> Load(Session session) => session.Get(RecordClass.Config, RemoteConfig.Id);

    public static async Task Rotate(Session session)
    {
        // Defaults are used only when there is no record, so changing them leaves an existing
        // world as it is.
        Record config =
            await session.Find(RecordClass.Config, RemoteConfig.Id)
            ?? await session.Insert(RecordClass.Config, Defaults());
        int day = session.Day;

        // The id rises with each rotation, even if the day has not: a stored 20005 on day 20001
        // becomes 20006.
        config["MissionID"] = Math.Max(day, config.Number("MissionID") + 1);
        foreach ((string suffix, Mission[] choices) in missionRows)
        {
            // On day 10 a row of four choices gives index 2, a row of three gives 1 and a row of
            // two gives 0.
            Mission mission = choices[day % choices.Length];
            config[$"MissionCode{suffix}"] = mission.Entry.ToString();
            config[$"MissionCount{suffix}"] = mission.Count;
            config[$"MissionPrizeCode{suffix}"] = mission.Prize;
        }

        CardFacts card = session.Chance.Pick([.. CardFacts.All.Where(card => !card.IsStarter)]);
        config["CurrentCardOfTheDay"] = card.Name;
        // Rarities count from 1, so rarity 3 reads the last price; a new rarity needs a price
        // here.
        config["CurrentCardOfTheDayCost"] = priceByRarity[card.Rarity - 1];
        // The card ends at the coming midnight, not 24 hours after the rotation.
        config["CurrentCardOfTheDayAvailableUntil"] = Json.Date(session.Now.Date.AddDays(1));
        (config["SpecialOffers1"], config["SpecialOffers2"]) = ($"{day % Offers}", $"{(day + 1) % Offers}");
        await session.Update(config);
    }

    static JsonObject Defaults() =>
        new()
        {
            [Json.Id] = RemoteConfig.Id,
            ["minVersion"] = "0.9.0",
            ["ServerMaintenance"] = false,
            ["updateNotice"] = 0,
            ["MaxPingForHosts"] = 0.3,
            ["MaxPingForClients"] = 0.4,
            ["AllowConsoleVMobile"] = false,
            ["forceCardRePick"] = false,
            ["enableMultipleUpgrades"] = true,
            ["RewardedAdsActive"] = true,
            ["GamesBetweenStandardAds"] = 6,
            ["ConsoleAdsProbability"] = 0.25,
            ["VARNELAdsProbability"] = 0.25,
            [SurveysCompleted] = 0,
            ["SurveysDesired"] = 100,
            ["ShowMissionNoticeStartUp"] = true,
            ["ShowDailyMissionLocalNotification"] = true,
            ["ShowRewardReminderLocalNotification"] = true,
        };

    sealed record Mission(MissionEntry Entry, int Count, string Prize);
}
