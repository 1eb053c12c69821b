/*
 * Turns a table of hand-set rows into finished character cards, once, when the class is first
 * used. Make fills in a card's fixed fields and calls StatsAt for each level from 0 up to
 * Card.Levels, so the values of a row itself end up in stats[0]. The portrait comes from
 * Cast.Picture, which finds the figure by the card's name, so a row only works when Cast has a
 * member of the same name. Named then looks cards up in the finished array.
 */
using static Vantor.Protocol.Rarity;

namespace Vantor.Content;

/// <summary>The cast's cards. Each row gives level 1; every level after it adds the same step.</summary>
public static class CharacterCards
{
    /// <summary>
    /// Must stay above All, whose initialiser reads it. Names must be unique, since Named and Cast
    /// look them up with Single, but masks may be shared, as Corvell and ZibboEmpty show. A bare
    /// Vantor would mean the namespace here, which is why that rarity is written as Rarity.Vantor
    /// while Common and Rare come through the static using.
    /// </summary>
    static readonly Row[] rows =
    [
        new(
            CardNames.Zibbo,
            "zibbo",
            CharacterMasks.Zibbo,
            Common,
            Arena: 1,
            Top: 9.3f,
            Pickup: 1.0f,
            Grit: 0.15f,
            Jump: 12.0f
        ),
        new(
            CardNames.Pibbert,
            "tobrinpibbert",
            CharacterMasks.Pibbert,
            Common,
            Arena: 1,
            Top: 9.1f,
            Pickup: 1.5f,
            Grit: 0.25f,
            Jump: 11.2f
        ),
        new(
            CardNames.Perrilyn,
            "perrilyn",
            CharacterMasks.Perrilyn,
            Common,
            Arena: 1,
            Top: 9.4f,
            Pickup: 0.9f,
            Grit: 0.00f,
            Jump: 12.4f
        ),
        new(
            CardNames.Mossgrove,
            "mossgrove",
            CharacterMasks.Mossgrove,
            Rare,
            Arena: 1,
            Top: 9.6f,
            Pickup: 0.5f,
            Grit: 0.55f,
            Jump: 11.0f
        ),
        new(
            CardNames.Snidewick,
            "snidewick",
            CharacterMasks.Snedewick,
            Common,
            Arena: 2,
            Top: 9.5f,
            Pickup: 1.3f,
            Grit: 0.05f,
            Jump: 11.8f
        ),
        new(
            CardNames.ColonelTibb,
            "coloneltibb",
            CharacterMasks.ColonelTibb,
            Rare,
            Arena: 2,
            Top: 9.6f,
            Pickup: 0.7f,
            Grit: 0.60f,
            Jump: 11.0f
        ),
        new(
            CardNames.ZibboTux,
            "zibbotux",
            CharacterMasks.ZibboTux,
            Rarity.Vantor,
            Arena: 1,
            Top: 10.0f,
            Pickup: 1.3f,
            Grit: 0.30f,
            Jump: 12.0f
        ),
        new(
            CardNames.Ebbla,
            "princessebbla",
            CharacterMasks.Ebbla,
            Rare,
            Arena: 3,
            Top: 9.7f,
            Pickup: 1.6f,
            Grit: 0.15f,
            Jump: 12.0f
        ),
        new(
            CardNames.Brannock,
            "brannock",
            CharacterMasks.Brannock,
            Rare,
            Arena: 3,
            Top: 9.8f,
            Pickup: 0.6f,
            Grit: 0.70f,
            Jump: 11.2f
        ),
        new(
            CardNames.CountQuavlo,
            "countquavlo",
            CharacterMasks.CountQuavlo,
            Rare,
            Arena: 4,
            Top: 9.9f,
            Pickup: 1.2f,
            Grit: 0.20f,
            Jump: 12.4f,
            Hang: 0.15f
        ),
        new(
            CardNames.ZibboWing,
            "zibbowing",
            CharacterMasks.ZibboWing,
            Rarity.Vantor,
            Arena: 4,
            Top: 10.2f,
            Pickup: 1.4f,
            Grit: 0.25f,
            Jump: 12.4f,
            Hang: 0.2f
        ),
        new(
            CardNames.Santa,
            "santa",
            CharacterMasks.Santa,
            Rarity.Vantor,
            Arena: 5,
            Top: 10.3f,
            Pickup: 0.9f,
            Grit: 0.70f,
            Jump: 11.4f
        ),
        // Brannock built him, so he carries whatever Brannock can.
        new(
            CardNames.Corvell,
            "corvell",
            CharacterMasks.Brannock,
            Rare,
            Arena: 5,
            Top: 10.0f,
            Pickup: 1.1f,
            Grit: 0.45f,
            Jump: 11.6f
        ),
        new(
            CardNames.VantorTibb,
            "vantortibb",
            CharacterMasks.VantorTibb,
            Rarity.Vantor,
            Arena: 6,
            Top: 10.5f,
            Pickup: 1.3f,
            Grit: 0.60f,
            Jump: 12.0f,
            Hang: 0.1f
        ),
        new(
            CardNames.ZibboEmpty,
            "zibboempty",
            CharacterMasks.Zibbo,
            Common,
            Arena: 1,
            Top: 9.0f,
            Pickup: 0.5f,
            Grit: 0.00f,
            Jump: 11.0f
        ),
    ];

    /// <summary>
    /// Asks Cast for a portrait per row, so the first use of the class does all that work, and a
    /// failure in it surfaces as a TypeInitializationException.
    /// </summary>
    public static CharacterCard[] All { get; } = [.. rows.Select(Make)];

    /// <summary>
    /// Throws when no card or more than one has this name; the match is exact, including case.
    /// </summary>
    public static CharacterCard Named(string name) => All.Single(card => card.Name == name);

    /// <summary>
    /// The text key is set by hand in the row and not derived from the name, so Pibbert's lore is
    /// found under lore.tobrinpibbert. ZibboEmpty gets stats and a picture like the others but is
    /// marked as not playable.
    /// </summary>
    static CharacterCard Make(Row row) =>
        new()
        {
            Name = row.Name,
            lore = $"lore.{row.TextKey}",
            cardMask = row.Mask,
            rarity = row.Rarity,
            unlocksAtArena = row.Arena,
            isPlayable = row.Name != CardNames.ZibboEmpty,
            stats = [.. Enumerable.Range(0, Card.Levels).Select(level => StatsAt(row, level))],
            imageCard = Cast.Picture(row.Name),
        };

    /// <summary>
    /// Level counts from 0, so the first one adds nothing. A level of 4 gives Zibbo a maxSpeed of
    /// 9.3 + 0.6 = 9.9, an acceleration of 1.0 + 0.24 = 1.24, a collisionTenacity of 0.15 + 0.2 =
    /// 0.35 and a bulletTenacity of 0.15 + 0.16 = 0.31. His minSpeed of 5 + 1.0 / 2 = 5.5,
    /// jumpForce and jumpHangTime come from the row alone and do not grow. Fields not set here keep
    /// their values from CharacterStats.Base.
    /// </summary>
    static CharacterStats StatsAt(Row row, int level) =>
        CharacterStats.Base with
        {
            minSpeed = 5 + row.Pickup / 2,
            maxSpeed = row.Top + 0.15f * level,
            acceleration = row.Pickup + 0.06f * level,
            collisionTenacity = row.Grit + 0.05f * level,
            bulletTenacity = row.Grit + 0.04f * level,
            jumpForce = row.Jump,
            jumpHangTime = row.Hang,
        };

    /// <param name="Top">Top speed.</param>
    /// <param name="Pickup">Acceleration.</param>
    /// <param name="Grit">Tenacity against both obstacles and projectiles.</param>
    sealed record Row(
        string Name,
        string TextKey,
        CharacterMasks Mask,
        int Rarity,
        int Arena,
        float Top,
        float Pickup,
        float Grit,
        float Jump,
        float Hang = 0.05f
    );
}
