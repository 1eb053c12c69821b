namespace Vantor.Protocol;

public static class UserFields
{
    public const string Username = "username";
    public const string Password = "password";

    /// <summary>Goes beside a new <see cref="Password"/>, which the server takes only with the one it replaces.</summary>
    public const string CurrentPassword = "currentPassword";
    public const string Coins = "coins";
    public const string PremiumCurrency = "premiumCurrency";
    public const string Trophies = "trophies";
    public const string StarLevel = "starLevel";
    public const string StarLevelExperience = "starLevelExperience";
    public const string CharacterCards = "CharacterCardsXML";
    public const string EquipmentCards = "EquipmentCardsXML";
    public const string Achievements = "AchievementsXML";
    public const string UserIcon = "UserIcon";
    public const string IsDebugBuild = "isDebugBuild";
    public const string Device = "DeviceUUID";
    public const string DeviceLastActivity = "DeviceUUID_lastactivity";
    public const string LastMissionCompleted = "lastMissionCompleted";
    public const string FavoriteArena = "FavoriteArena";

    public const string Friends = "Friends";
    public const string FriendsSuggested = "FriendsSuggested";
    public const string Agency = "MyAgencyObjectID";
    public const string LastAgencyJoin = "LastAgencyJoinTime";
    public const string LastAgencyMade = "LastAgencyMadeTime";
    public const string LastCardRequest = "LastCardRequestMadeTime";
    public const string GiftsSent = "GiftSentCounter";
    public const string GiftsOpened = "GiftOpenedCounter";
    public const string ComputerGiftsOpened = "GiftOpenedCounterAI";

    // The server alone writes these.
    public const string IsAI = "isAI";
    public const string TotalGamesPlayed = "TotalGamesPlayed";
    public const string TotalGamesWon = "TotalGamesWon";
    public const string LastGamePlayed = "lastGamePlayed";
    public const string TrophiesLastWeek = "trophiesLastWeek";

    /// <summary>The first link that the agent's game was started through; only that one may earn a reward.</summary>
    public const string LaunchLink = "DynamicLaunchLink";

    /// <summary>A list of <see cref="GiftEntry"/> texts, from which the game may only remove.</summary>
    public const string GiftLedger = "GiftLedger";
}
