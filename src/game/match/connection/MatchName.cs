namespace Vantor.Game;

/// <summary>What the name of a listed match tells those who search: where it is raced, who may join, and how old it is.</summary>
public readonly record struct MatchName(string Scene, string Version, DateTime CreatedAt)
{
    /// <summary>Null for a name that is malformed or whose scene is no level of the game.</summary>
    public static MatchName? Parse(string name) =>
        name.Split(' ') is [var scene, _, var version, var time]
        && LevelNames.IsRaceLevel(scene)
        && long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
        && ticks <= DateTime.MaxValue.Ticks
            ? new MatchName(scene, version, new DateTime(ticks, DateTimeKind.Utc))
            : null;

    /// <summary>A token that no other device will come up with.</summary>
    public static string NewToken() =>
        new Guid([.. Enumerable.Range(0, 16).Select(_ => (byte)Rng.Range(0, 256))]).ToString();

    public string Compose() => $"{Scene} {NewToken()} {Version} {CreatedAt.Ticks}";

    /// <summary>Whether a player who would open the other match should join this one instead.</summary>
    public bool Suits(MatchName wanted, float windowSeconds) =>
        LevelNames.ArenaOf(Scene) == LevelNames.ArenaOf(wanted.Scene)
        && Version == wanted.Version
        && Math.Abs((wanted.CreatedAt - CreatedAt).TotalSeconds) < windowSeconds;
}
