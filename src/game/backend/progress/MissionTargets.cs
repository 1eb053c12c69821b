/*
 * Turns a hit into the mission counter that it feeds, by looking for known words in the names.
 * Both lookups go through Find, which picks a row of the table; the projectile's name, or the fact
 * of a collision, then picks the column. A null answer means that there is nothing to count.
 */
namespace Vantor.Game;

/// <summary>Tells from the names of a projectile and of what it hit which mission counter that feeds.</summary>
public static class MissionTargets
{
    /// <summary>
    /// Order matters, because the first row with a matching word wins. A null RunInto leaves
    /// collisions with that target uncounted, and a crate counts as destroyed whichever shot hits
    /// it.
    /// </summary>
    static readonly Target[] targets =
    [
        new(
            ["pellomir"],
            MissionEntry.PellomirDestroyed,
            MissionEntry.PellomirRunInto,
            MissionEntry.PellomirShrunk,
            MissionEntry.PellomirIced
        ),
        new(
            ["hotdog", "hot dog"],
            MissionEntry.HotDogDestroyed,
            null,
            MissionEntry.HotDogShrunk,
            MissionEntry.HotDogFrozen
        ),
        new(
            ["dezozuz"],
            MissionEntry.DezozuzCopDestroyed,
            MissionEntry.DezozuzCopRunInto,
            MissionEntry.DezozuzCopShrunk,
            MissionEntry.DezozuzCopFrozen
        ),
        new(
            ["present"],
            MissionEntry.PresentDestroyed,
            MissionEntry.PresentRunInto,
            MissionEntry.PresentShrunk,
            MissionEntry.PresentFrozen
        ),
        new(
            ["DestructibleCrate"],
            MissionEntry.BoxDestroyed,
            MissionEntry.BoxRunInto,
            MissionEntry.BoxDestroyed,
            MissionEntry.BoxDestroyed
        ),
    ];

    /// <summary>
    /// Shrink is tested first, so a projectile name with both words counts as shrunk.
    /// </summary>
    public static MissionEntry? OfShot(string projectileName, string hitName) =>
        Mentions(projectileName, "shrink") ? Find(hitName)?.Shrunk
        : Mentions(projectileName, "freeze") ? Find(hitName)?.Frozen
        : Find(hitName)?.Destroyed;

    public static MissionEntry? OfCollision(string hitName) => Find(hitName)?.RunInto;

    static Target? Find(string hitName) =>
        Array.Find(targets, target => target.Words.Any(word => Mentions(hitName, word)));

    static bool Mentions(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);

    sealed record Target(
        string[] Words,
        MissionEntry Destroyed,
        MissionEntry? RunInto,
        MissionEntry Shrunk,
        MissionEntry Frozen
    );
}
