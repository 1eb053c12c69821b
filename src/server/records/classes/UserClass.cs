/*
 * Defines the fields of a user record, who sees them and which writes are refused. The constructor
 * types the known fields and sets up the indexes, while TypeOfOther gives types to names outside
 * that set, which stay private. A change is checked in full, then applied, and only then is a move
 * between agencies passed on to Membership.
 */
using static Vantor.Protocol.UserFields;

namespace Vantor.Server;

/// <summary>A player's profile. The game may keep further fields on it, which only that player sees.</summary>
sealed class UserClass : RecordClass
{
    const int TopStarLevel = 9;
    const int LongestFieldName = 64;

    public UserClass()
        : base(Classes.User, "users")
    {
        Fields[Username] = FieldType.Name;
        Fields[StarLevel] = FieldType.Between(1, TopStarLevel);
        Fields[Agency] = FieldType.Word;
        Fields[IsAI] = FieldType.Flag;
        Declare(FieldType.Text, CharacterCards, EquipmentCards);
        Declare(FieldType.Date, DeviceLastActivity, LastGamePlayed);
        Declare(FieldType.Whole, UserIcon, LastMissionCompleted, FavoriteArena);
        Declare(FieldType.Count, UserFields.Trophies, TrophiesLastWeek, TotalGamesPlayed, TotalGamesWon);
        Kept.UnionWith([
            Username,
            Password,
            CurrentPassword,
            IsAI,
            TotalGamesPlayed,
            TotalGamesWon,
            LastGamePlayed,
            TrophiesLastWeek,
            LaunchLink,
        ]);
        NarrowIndex(Username);
        // Everyone reads every user, so a page of them in no order reads no more rows than it shows.
        Index([]);
        Index([Agency, UserFields.Trophies]);
        Index([UserFields.Trophies], LastGamePlayed);
        Index([TrophiesLastWeek], LastGamePlayed);
        Index([IsAI, StarLevel, LastGamePlayed]);
    }

    public override string NameField => Username;

    /// <summary>
    /// Public means declared in the constructor, so declaring a field there also shows it to other
    /// readers.
    /// </summary>
    public override bool IsPublic(string field) => Fields.ContainsKey(field);

    /// <summary>Of the computer-driven users of a level, those who have rested longest race next.</summary>
    public override string? TieBreaker(string field) => field == StarLevel ? LastGamePlayed : null;

    public override Access AccessTo(Record user) => new(Access.Everyone, user.Id);

    public override async Task Change(Session session, string callerId, Record user, Patch patch)
    {
        foreach ((Patch.Verb verb, string field, JsonNode? value) in patch.Changes)
        {
            // Trophies can only be set to the starting value, and only while the user has none or
            // exactly that many, so a player with any other count cannot reset it. The gift ledger
            // can be removed but not written.
            bool isAllowed = field switch
            {
                UserFields.Trophies => verb == Patch.Verb.Set
                    && value.AsWhole() == Protocol.Trophies.Starting
                    && user[field].AsWhole() is null or Protocol.Trophies.Starting,
                GiftLedger => verb == Patch.Verb.Remove,
                _ => true,
            };
            if (!isAllowed)
                throw Refusal.Forbidden($"Only the server writes \"{field}\".");
        }

        // Read before the patch overwrites it, since Move needs both the old agency and the new.
        string oldAgency = user.Text(Agency);
        patch.ApplyTo(user);
        if (user.Text(Agency) != oldAgency)
            await Membership.Move(session, user, oldAgency, user.Text(Agency));
    }

    /// <summary>
    /// The order of the arms matters: Coins would also pass as a free name and get type Any. A free
    /// name has 1 to 64 ASCII letters, digits, underscores or blanks; the empty one needs the
    /// length test, as All is true for it.
    /// </summary>
    protected override FieldType TypeOfOther(string field) =>
        field switch
        {
            Coins or PremiumCurrency or StarLevelExperience => FieldType.Whole,
            Friends or FriendsSuggested => FieldType.List,
            _ when field.Length is > 0 and <= LongestFieldName && field.All(IsNameLetter) => FieldType.Any,
            _ => base.TypeOfOther(field),
        };

    static bool IsNameLetter(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '_' or ' ';
}
