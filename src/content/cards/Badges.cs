/*
 * Builds a fixed set of badge sprites once, when the class is first used, by putting each design's
 * two gradient colours and emblem path into one SVG template. A design is known only by its place
 * in the table, which gives both its index in All and the number in the sprite's name. The first
 * row is therefore All[0], named Badge0.
 */
namespace Vantor.Content;

/// <summary>The round badges that stand for agents: a white emblem on a coloured button.</summary>
public static class Badges
{
    /// <summary>
    /// Must stay above All, because static initialisers run from top to bottom and All reads this
    /// table. Add new rows at the end, since one put in earlier renumbers the badges after it.
    /// </summary>
    static readonly (string Light, string Dark, string Emblem)[] designs =
    [
        ("#ffb347", "#f2661b", "M64 30l10 22 24 3-18 16 5 24-21-12-21 12 5-24-18-16 24-3z"), // star
        ("#5cc8ff", "#1f6fe0", "M72 26L40 70h20l-6 32 34-46H67z"), // bolt
        ("#ff8fb8", "#e8367c", "M64 96C24 70 30 38 49 38c8 0 13 5 15 10 2-5 7-10 15-10 19 0 25 32-15 58z"), // heart
        ("#8be86a", "#2aa53c", "M36 92C30 52 56 34 94 34c0 38-18 62-50 54l-6 8z"), // leaf
        ("#c69bff", "#7a3fe0", "M32 46l17 15 15-27 15 27 17-15-7 44H39z"), // crown
        ("#ff7d6b", "#d92b32", "M64 26c4 18 26 26 26 50a26 25 0 0 1-52 0c0-10 5-16 10-22 2 6 4 8 8 9-2-14 0-26 8-37z"), // flame
        ("#5ff0d8", "#109e9a", "M46 38h36l16 20-34 40-34-40z"), // gem
        ("#8f9bff", "#3d3fc4", "M72 30a34 34 0 1 0 25 46 28 28 0 0 1-25-46z"), // moon
        ("#ffe45c", "#e59a0b", "M64 26c14 12 17 30 14 46l12 14v10l-18-6H56l-18 6V86l12-14c-3-16 0-34 14-46z"), // rocket
        ("#7fd8ff", "#2b8fd0", "M64 28c14 20 25 32 25 46a25 25 0 0 1-50 0c0-14 11-26 25-46z"), // drop
        ("#f0a9ff", "#b536d1", "M38 96V58a26 26 0 0 1 52 0v38l-9-8-8 8-9-8-9 8-8-8z"), // ghost
        ("#c8ef5a", "#6aa515", "M30 64c12-22 38-24 52-8l16-12v40L82 72c-14 16-40 14-52-8z"), // fish
    ];

    public static Sprite[] All { get; } =
    [.. designs.Select((design, number) => Draw(number, design.Light, design.Dark, design.Emblem))];

    /// <summary>
    /// Later shapes cover earlier ones, so the emblem comes last. Its path gets no transform and
    /// must already be centred near (64, 64).
    /// </summary>
    static Sprite Draw(int number, string light, string dark, string emblem) =>
        Art.FromSvg(
            $"Badge{number}",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" stroke-linejoin="round">
              <linearGradient id="face" x2="0" y2="1"><stop stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>
              <circle cx="64" cy="64" r="59" fill="#fff" stroke="#241548" stroke-width="7"/>
              <circle cx="64" cy="64" r="50" fill="url(#face)"/>
              <path d="M22 52a44 44 0 0 1 84 0c-24-12-60-12-84 0z" fill="#fff" opacity=".28"/>
              <path d="{emblem}" fill="#fff" stroke="#241548" stroke-width="5"/>
            </svg>
            """
        );
}
