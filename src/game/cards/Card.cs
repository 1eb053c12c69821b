namespace Vantor.Game;

/// <summary>
/// What character and equipment cards have in common. The asset's name is the card's key. The catalogue owns the
/// definitions; everyone else works on copies that carry a player's level and count.
/// </summary>
public abstract class Card : Asset
{
    public const int Levels = 7;
    const string LorePrefix = "lore.";

    // Each table is indexed by the level that the upgrade leaves behind.
    public static readonly IReadOnlyList<int> CardsRequiredToUpgrade = [2, 5, 15, 50, 200, 500, 1500, 6000, 10000];
    public static readonly IReadOnlyList<int> CostRequiredToUpgrade = [20, 50, 200, 400, 800, 2000, 5000, 10000, 20000];
    public static readonly IReadOnlyList<int> ExperienceGainedByUpgrade = [20, 30, 40, 50, 70, 80, 100, 150, 200];

    static readonly int[] ExperienceFactors = [1, 2, 5];

    /// <summary>The text key of the description; the key of the name follows from it.</summary>
    public string lore = LorePrefix;
    public int rarity = Rarity.Common;

    /// <summary>The picture for menus and badges.</summary>
    public Sprite? imageCard;

    /// <summary>Whether the card can be won and chosen.</summary>
    public bool isPlayable = true;

    /// <summary>The size of the name in the details view, or -1 for the usual one.</summary>
    public int fontSize = -1;
    public int unlocksAtArena = 1;

    /// <summary>Counted from 0, and shown counted from 1.</summary>
    public int currentLevel
    {
        get;
        set => field = Math.Clamp(value, 0, LevelCount - 1);
    }

    /// <summary>How many of this card its owner holds.</summary>
    public int currentCount { get; set; }

    public abstract int LevelCount { get; }

    /// <summary>What the keys of its name and hint end in.</summary>
    public string Code => lore[LorePrefix.Length..];

    public string DisplayName => Texts.Get($"name.{Code}");
    public bool IsMaxLevel => currentLevel + 1 == LevelCount;
    public int CardsToUpgrade => CardsRequiredToUpgrade[currentLevel];
    public int UpgradeCost => CostRequiredToUpgrade[currentLevel] * rarity;
    public int UpgradeExperience => ExperienceGainedByUpgrade[currentLevel] * ExperienceFactors[rarity - 1];

    /// <summary>
    /// Whether enough duplicates are held for an upgrade; coins are another matter. A card at its top level still
    /// takes upgrades: they cost and pay as ever, and the level stays where it is.
    /// </summary>
    public bool CanUpgrade => currentCount >= CardsToUpgrade;

    /// <summary>The rows of the details view at the current level.</summary>
    public abstract IReadOnlyList<StatRow> StatRows();

    /// <summary>A copy with an owner's level and count. It shares the definition's stats.</summary>
    public static T Held<T>(T definition, int level, int count)
        where T : Card
    {
        T copy = definition.ShallowCopy<T>();
        (copy.currentLevel, copy.currentCount) = (level, count);
        return copy;
    }

    protected int NextLevel => Math.Min(currentLevel + 1, LevelCount - 1);
}
