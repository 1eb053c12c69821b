/*
 * Builds the profile that the owner of a seat sends, for a person or for a computer runner.
 * OfPlayer takes the selected cards and the account's figures, while OfComputer chooses between a
 * fixed dummy, a trainer with drawn cards and the record of another account. Each route passes
 * through Holding, which makes the cards portable and fills in plain defaults, and then overrides
 * only the values it knows. An id left alone therefore stays Trainer, which tells LobbyAgent not
 * to announce the seat.
 */
namespace Vantor.Game;

/// <summary>What the owner of a seat tells the host about it, in the order it travels.</summary>
public readonly record struct SeatProfile(
    CharacterCard_Portable Character,
    EquipmentCard_Portable Equipment1,
    EquipmentCard_Portable Equipment2,
    EquipmentCard_Portable Equipment3,
    string PlayerName,
    string PlayerId,
    int StarLevel,
    int Badge,
    int Rank,
    int Trophies
)
{
    /// <summary>The player id of a computer seat that has no account.</summary>
    public const string Trainer = "Trainer";

    const int MadeUpLooks = 12;

    public static SeatProfile OfPlayer() =>
        Holding(GameCards.Instance.selectedCharacterCard, GameCards.Instance.selectedEquipmentCards) with
        {
            PlayerName = Backend.GetPlayerName(),
            PlayerId = Backend.GetPlayerId(),
            StarLevel = Backend.GetStarLevel(),
            Badge = Backend.GetPlayerBadge(),
            Rank = Backend.getMyLeagueIndex(),
            Trophies = Backend.GetTrophies(),
        };

    /// <summary>
    /// The arms are tried in order. The tutorial comes first, and an account is asked for only in a
    /// public match; if there is none, that match gets a trainer, as training and challenges do.
    /// </summary>
    public static SeatProfile OfComputer() =>
        Connection.Conn_Singleton switch
        {
            { IsTutorial: true } => OfDummy(),
            { inTraining: false, inChallenge: false } when Backend.GetAIPlayer() is { } account => OfAccount(account),
            _ => OfTrainer(),
        };

    static SeatProfile OfDummy()
    {
        EquipmentCard? celery = GameCards.Instance.GetEquipmentCard(CardNames.SmartCelery);
        return Holding(GameCards.Instance.GetCharacterCard(CardNames.ZibboEmpty), [celery, celery, celery]) with
        {
            PlayerName = "AI Evil Genius",
        };
    }

    static SeatProfile OfTrainer()
    {
        SeatProfile drawn = Draw(
            Backend.GetCharacterCardsTraining().Values,
            Backend.GetEquipmentCardsTraining().Values
        );
        // The name depends on the character drawn, so the draw comes first. A player at the top
        // star level can yield a value one too high here, which LobbyAgent.starlevel clamps when
        // it is read.
        return drawn with
        {
            PlayerName = $"AI {drawn.Character.getCharacterCard().DisplayName}",
            StarLevel = Backend.GetStarLevel() + Rng.Range(0, 2),
            Badge = Rng.Range(0, MadeUpLooks),
            Rank = Rng.Range(0, MadeUpLooks),
        };
    }

    static SeatProfile OfAccount(BackendRecord account) =>
        Draw(
            Backend.GetCharacterCards(new CardCollection(account.Text(UserFields.CharacterCards))).Values,
            Backend.GetEquipmentCards(new CardCollection(account.Text(UserFields.EquipmentCards))).Values
        ) with
        {
            PlayerName = account.Username,
            PlayerId = account.Id,
            StarLevel = account.Number(UserFields.StarLevel),
            Badge = account.Number(UserFields.UserIcon),
            Rank = Leagues.Of(account.Number(UserFields.Trophies)),
            Trophies = account.Number(UserFields.Trophies),
        };

    /// <summary>
    /// The character is drawn first because its cardMask limits which equipment may go with it;
    /// without a character, the mask for all applies.
    /// </summary>
    static SeatProfile Draw(IEnumerable<CharacterCard> characters, IEnumerable<EquipmentCard> equipment)
    {
        GameCards catalogue = GameCards.Instance;
        CharacterCard? character = catalogue.GetRandomCharacterCard(characters, applyArenaAvailability: true);
        return Holding(character, [OfRarity(3), OfRarity(2), OfRarity(1)]);

        EquipmentCard? OfRarity(int rarity) =>
            catalogue.GetRandomEquipmentCardAtRarity(
                rarity,
                equipment,
                character?.cardMask ?? CharacterMasks.All,
                applyArenaAvailability: false
            );
    }

    // Starter cards stand in for missing ones, so that a thin collection still makes a whole seat.
    static SeatProfile Holding(CharacterCard? character, EquipmentCard?[] equipment)
    {
        // A null card keeps its slot as a default value, so A, null, C does not become A, C. The
        // array needs at least three entries, since three are read below.
        EquipmentCard_Portable[] items =
        [
            .. equipment.Select(card => card is null ? default : new EquipmentCard_Portable(card)),
        ];
        // A runner without a name would leave LobbyAgent.IsFilled false and the seat would never
        // be shown, hence a named card here.
        CharacterCard_Portable runner = character is null ? new(0, 0, CardNames.Zibbo) : new(character);
        return new(runner, items[0], items[1], items[2], "", Trainer, StarLevel: 1, Badge: 0, Rank: 0, Trophies: 0);
    }
}
