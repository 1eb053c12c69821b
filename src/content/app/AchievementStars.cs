/*
 * Draws one sprite for each achievement level when the class is first used, so index 0 holds the
 * row with one lit star.
 */
namespace Vantor.Content;

/// <summary>A row of three stars, of which one, two or all are lit.</summary>
public static class AchievementStars
{
    public static Sprite[] All { get; } = [.. Enumerable.Range(1, AchievementSet.LevelCount).Select(Draw)];

    static Sprite Draw(int lit)
    {
        (int X, int Y)[] places = [(26, 44), (66, 32), (106, 44)];
        // Stars light from the left: with lit = 2, stars 0 and 1 are gold and star 2 stays purple.
        IEnumerable<string> stars = places.Select(
            (place, star) =>
                $"""<path transform="translate({place.X} {place.Y})" d="M0-21l7 13 14 2-10 11 2 14-13-7-13 7 2-14-10-11 14-2z" fill="{(star < lit ? "#ffd83d" : "#6a5cae")}"/>"""
        );
        return Art.FromSvg($"stars{lit}", Art.Svg(132, 76, string.Concat(stars)), detail: 2, sticker: true);
    }
}
