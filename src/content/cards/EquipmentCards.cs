/*
 * Builds the card of each item, with one stats entry per level worked out in advance from a small
 * formula. Item makes a card, Vehicle goes through Item and adds what vehicles have in common, and
 * Worn shapes the stats of things that change their wearer for a while. The formulas run while All
 * is being set up and are not kept on the card, so a later change to a level's values has to be
 * made in its stats entry. Pictures and bone paths come from ItemLooks by the item's ID, while the
 * name leads to the lore text and serves Named.
 */
using static Vantor.Game.ObstacleMask;
using static Vantor.Protocol.Rarity;

namespace Vantor.Content;

/// <summary>The items' cards. Each gives its values as a function of the level, counted from 0.</summary>
public static class EquipmentCards
{
    /// <summary>
    /// Leaves Player out, so items that also target runners add it, as in Breakable | Player. Being
    /// a const, it is ready for the initialiser of All wherever it stands in the class.
    /// </summary>
    const ObstacleMask Breakable = Obstacle | Metal | Food;

    /// <summary>
    /// The constant part of a formula is the value at level 0. Charges use integer division and so
    /// rise in steps: 2 + level / 3 gives 2, 2, 2, 3 for levels 0 to 3. The Shrinkatizer at level 3
    /// has 3 charges, an impactDuration of 1.8 + 0.6 = 2.4 and a range of 24. Worn does not set
    /// charges, so VantorCar and VantorPlane add theirs in a with expression, which keeps the rest.
    /// Worn's speed sets both minSpeed and maxSpeed, and its grit reaches only bulletTenacity,
    /// unlike a character's.
    /// </summary>
    public static EquipmentCard[] All { get; } =
    [
        Item(
            CardNames.Shrinkatizer,
            EquipmentID.Shrinkatizer,
            Common,
            arena: 1,
            Breakable | Player,
            level => new(charges: 2 + level / 3, impactDuration: 1.8f + 0.2f * level, range: 21 + level)
        ),
        Item(
            CardNames.CricketBat,
            EquipmentID.CriketBat,
            Common,
            arena: 1,
            Breakable,
            level => new(effectDuration: 5 + 0.5f * level, impactDuration: 1 + 0.1f * level)
        ),
        Item(
            CardNames.JetBoots,
            EquipmentID.JetBoots,
            Common,
            arena: 1,
            Breakable,
            level => Worn(seconds: 4 + 0.3f * level, speed: 1.15f + 0.02f * level, jump: 1.35f, hang: 0.6f)
        ),
        Item(
            CardNames.JamJar,
            EquipmentID.JamJar,
            Common,
            arena: 1,
            Player,
            level => new(charges: 2 + level / 3, impactDuration: 1.2f + 0.2f * level)
        ),
        Item(
            CardNames.SmartCelery,
            EquipmentID.SmartCelery,
            Common,
            arena: 2,
            Breakable,
            level => Worn(seconds: 5 + 0.5f * level, speed: 1.15f + 0.02f * level, pickup: 1.3f + 0.02f * level)
        ),
        Item(
            CardNames.BubbleWrap,
            EquipmentID.BubbleWrap,
            Common,
            arena: 2,
            Breakable,
            level => new(charges: 1, effectDuration: 5 + 0.5f * level)
        ),
        Item(
            CardNames.NewspaperHat,
            EquipmentID.NewsPaperHat,
            Common,
            arena: 3,
            Player,
            level => Worn(seconds: 5 + 0.5f * level, speed: 1.1f + 0.01f * level, grit: 0.5f)
        ),
        Item(
            CardNames.VantorSkates,
            EquipmentID.VantorSkates,
            Common,
            arena: 4,
            Breakable,
            level => Worn(seconds: 4.5f + 0.4f * level, speed: 1.25f + 0.02f * level, pickup: 1.2f)
        ),
        Item(
            CardNames.CarrotRocket,
            EquipmentID.CarrotRocket,
            Rare,
            arena: 1,
            Player,
            level => new(charges: 1 + level / 4, impactDuration: 1.5f + 0.2f * level)
        ),
        Item(
            CardNames.Relish,
            EquipmentID.WeaponsGradeRelish,
            Rare,
            arena: 1,
            Food,
            level => new(charges: 2 + level / 3, impactDuration: 1 + 0.1f * level, range: 6 + 0.5f * level)
        ),
        Item(
            CardNames.MilkBomb,
            EquipmentID.MilkBomb,
            Rare,
            arena: 2,
            Player,
            level => new(charges: 1 + level / 3, impactDuration: 1.4f + 0.2f * level, effectRadius: 3 + 0.3f * level)
        ),
        Item(
            CardNames.FreezeRay,
            EquipmentID.FreezeRay,
            Rare,
            arena: 2,
            Breakable | Player,
            level => new(charges: 2 + level / 3, impactDuration: 1.6f + 0.2f * level, range: 21 + level)
        ),
        Item(
            CardNames.Hoverboard,
            EquipmentID.Hoverboard,
            Rare,
            arena: 3,
            Breakable,
            level => Worn(seconds: 5 + 0.5f * level, speed: 1.2f + 0.02f * level, impacts: 2)
        ),
        Item(
            CardNames.MagnetBall,
            EquipmentID.MagBalls,
            Rare,
            arena: 3,
            Metal,
            level => new(charges: 1 + level / 3, range: 20 + 2 * level)
        ),
        Item(
            CardNames.AlienCamera,
            EquipmentID.AlienCamera,
            Rare,
            arena: 4,
            Breakable,
            level => new(charges: 1 + level / 3, range: 30 + 3 * level)
        ),
        Item(
            CardNames.HeatRay,
            EquipmentID.HeatRay,
            Rare,
            arena: 5,
            Breakable | Player,
            level => new(charges: 2 + level / 3, impactDuration: 1.8f + 0.2f * level, range: 24 + level)
        ),
        Item(
            CardNames.Hologram,
            EquipmentID.Hologram,
            Rare,
            arena: 6,
            Breakable,
            level => Worn(seconds: 5 + 0.5f * level, speed: 1.15f + 0.02f * level, impacts: 99)
        ),
        Vehicle(
            CardNames.VantorCar,
            EquipmentID.VantorCar,
            arena: 1,
            level =>
                Worn(seconds: 5 + 0.4f * level, speed: 1.3f + 0.01f * level, impacts: 3) with
                {
                    charges = 3 + level / 2,
                    impactDuration = 1.2f,
                }
        ),
        Vehicle(
            CardNames.PinkPony,
            EquipmentID.PinkPony,
            arena: 3,
            level =>
                Worn(seconds: 5 + 0.5f * level, speed: 1.28f + 0.02f * level, impacts: 3) with
                {
                    impactDuration = 1.2f + 0.1f * level,
                }
        ),
        Item(
            CardNames.PresentBazooka,
            EquipmentID.Bazooka,
            Rarity.Vantor,
            arena: 4,
            Breakable | Player,
            level => new(charges: 2 + level / 2, impactDuration: 2.4f + 0.1f * level, range: 28 + level)
        ),
        Vehicle(
            CardNames.VantorPlane,
            EquipmentID.VantorPlane,
            arena: 5,
            level =>
                Worn(seconds: 5 + 0.4f * level, speed: 1.34f + 0.01f * level, impacts: 3) with
                {
                    charges = 3 + level / 2,
                    impactDuration = 1.4f,
                }
        ),
        Vehicle(
            CardNames.LegWalker,
            EquipmentID.BrevnorLegWalker,
            arena: 6,
            level => Worn(seconds: 6 + 0.3f * level, speed: 1.28f + 0.02f * level, impacts: 99)
        ),
    ];

    /// <summary>
    /// Throws unless exactly one card has this name, so names in All must be unique. Each call
    /// scans the array.
    /// </summary>
    public static EquipmentCard Named(string name) => All.Single(card => card.Name == name);

    static EquipmentCard Item(
        string name,
        EquipmentID id,
        int rarity,
        int arena,
        ObstacleMask targets,
        Func<int, EquipmentStats> statsAt
    ) =>
        new()
        {
            Name = name,
            ID = id,
            lore = $"lore.{name.Replace(" ", "").ToLowerInvariant()}",
            rarity = rarity,
            unlocksAtArena = arena,
            targetObstacle = targets,
            stats = [.. Enumerable.Range(0, Card.Levels).Select(statsAt)],
            imageCard = ItemLooks.Of(id).Picture,
            image = ItemLooks.Of(id).Picture,
            bonePath = ItemLooks.Of(id).Bone,
            bonePathAlt = ItemLooks.Of(id).SecondBone,
        };

    /// <summary>
    /// Rarity and targets are the same for all vehicles, so they are fixed here and not passed in.
    /// Rarity alone does not mark a vehicle: PresentBazooka is Rarity.Vantor too but goes through
    /// Item, so isVehicle is the field to test.
    /// </summary>
    static EquipmentCard Vehicle(string name, EquipmentID id, int arena, Func<int, EquipmentStats> statsAt)
    {
        EquipmentCard card = Item(name, id, Rarity.Vantor, arena, Breakable | Player, statsAt);
        // Item does not set this flag, so it is set here, before the card goes into All.
        card.isVehicle = true;
        return card;
    }

    /// <summary>An item that works by being worn or ridden, until its time is up or it has taken its last knock.</summary>
    static EquipmentStats Worn(
        float seconds,
        float speed,
        float pickup = 1,
        float jump = 1,
        float hang = 0,
        float grit = 0,
        int impacts = 1
    ) =>
        new(effectDuration: seconds, impactCount: impacts)
        {
            addedStats = CharacterStats.Base with
            {
                minSpeed = speed,
                maxSpeed = speed,
                acceleration = pickup,
                jumpForce = jump,
                jumpHangTime = hang,
                bulletTenacity = grit,
            },
        };
}
