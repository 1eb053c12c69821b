/*
 * Draws one SVG crest for each league from its index alone. Dividing the index by three gives the
 * metal, which also sets the number of feathers on each side, and the remainder gives the stars.
 * League 7 is therefore metal 2, with two feathers a side, and grade 1, with two stars.
 */
namespace Vantor.Content;

/// <summary>The leagues' crests: four metals with one to three stars each, and more feathers as they rise.</summary>
public static class LeagueCrests
{
    const int LeaguesPerMetal = 3;

    /// <summary>
    /// Four metals of three leagues cover indexes 0 to 11, so a Leagues.Count above 12 would need
    /// another row. Must stay above All, which reads it.
    /// </summary>
    static readonly (uint Light, uint Dark)[] metals =
    [
        (0xf5b57e, 0xb5602a),
        (0xf4f7ff, 0x8f9cc4),
        (0xffec70, 0xf29a12),
        (0xa5f6ff, 0x8a4dff),
    ];

    public static Sprite[] All { get; } = [.. Enumerable.Range(0, Leagues.Count).Select(Draw)];

    public static Color[] Colors =>
        [.. Enumerable.Range(0, Leagues.Count).Select(league => Color.Hex(metals[league / LeaguesPerMetal].Dark))];

    static Sprite Draw(int league)
    {
        (int metal, int grade) = Math.DivRem(league, LeaguesPerMetal);
        // Metal 0 gets no feathers; metal 3 gets three, turned by 24, -2 and -28 degrees. They are
        // made for one side only, and the matrix below mirrors them by turning x into 128 - x.
        string feathers = Repeated(
            metal,
            feather =>
                $"""<path transform="rotate({24 - 26 * feather} 44 74)" d="M46 78C26 76 10 66 5 50c16-2 32 4 41 14z"/>"""
        );
        (int X, int Y)[][] layouts =
        [
            [(64, 62)],
            [(51, 60), (77, 60)],
            [(50, 52), (78, 52), (64, 78)],
        ];
        // The row layouts[grade] holds exactly grade + 1 places, one for each star.
        string stars = Repeated(
            grade + 1,
            star =>
                $"""<path transform="translate({layouts[grade][star].X} {layouts[grade][star].Y}) scale({(grade == 0 ? "1.7" : "1")})" d="M0-13l4 8 9 1-6 7 1 9-8-4-8 4 1-9-6-7 9-1z"/>"""
        );
        return Art.FromSvg(
            $"League{league}",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128" stroke="#241548" stroke-linejoin="round">
              <linearGradient id="metal" x2="0" y2="1"><stop stop-color="#{metals[
                metal
            ].Light:x6}"/><stop offset="1" stop-color="#{metals[metal].Dark:x6}"/></linearGradient>
              <g fill="url(#metal)" stroke-width="5">{feathers}<g transform="matrix(-1 0 0 1 128 0)">{feathers}</g></g>
              <path d="M64 10l42 14v42c0 26-20 42-42 53-22-11-42-27-42-53V24z" fill="url(#metal)" stroke-width="7"/>
              <path d="M64 24l30 10v32c0 18-14 30-30 39-16-9-30-21-30-39V34z" fill="#241548" opacity=".4" stroke="none"/>
              <g fill="#fff" stroke-width="2.5">{stars}</g>
            </svg>
            """
        );
    }

    static string Repeated(int count, Func<int, string> element) =>
        string.Concat(Enumerable.Range(0, count).Select(element));
}
