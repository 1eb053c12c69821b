using System.Globalization;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// The form of a username that decides whether it is taken: without case, accents or width, and with the letters and
/// digits that look alike on the screen written as one, so that nobody can stand beside "Ann" in banners and results
/// as "ann", "Ánn" or with a Cyrillic "А". Names that players held before keep their holders.
/// </summary>
static class NameKeys
{
    /// <summary>Letters of other scripts, and shapes of the same script, that a player reads as these.</summary>
    static readonly Dictionary<char, char> lookAlikes = Pairs(
        // Greek capitals, then small letters.
        "ΑAΒBΕEΖZΗHΙIΚKΜMΝNΟOΡPΤTΥYΧX"
            + "αaοoρpνvιiκkυuηnτtχx"
            // Cyrillic capitals, then small letters.
            + "АAВBЕEКKМMНHОOРPСCТTУYХXЅSІIЈJԚQԜW"
            + "аaеeоoрpсcуyхxѕsіiјjһhԁdԛqԝwӏlкkмmтtпnгrьb"
            // Digits and marks that pass for letters, once case is gone.
            + "0o1lil|lılǀl"
    );

    /// <summary>Pairs of letters that read as one letter.</summary>
    static readonly (string Pair, string Letter)[] joined = [("rn", "m"), ("vv", "w"), ("cl", "d")];

    public static string Of(string name)
    {
        StringBuilder key = new();
        foreach (char letter in name.Normalize(NormalizationForm.FormKD))
        {
            if (
                CharUnicodeInfo.GetUnicodeCategory(letter)
                is UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.EnclosingMark
            )
                continue;
            char plain = char.ToLowerInvariant(lookAlikes.GetValueOrDefault(letter, letter));
            key.Append(lookAlikes.GetValueOrDefault(plain, plain));
        }
        foreach ((string pair, string letter) in joined)
            key.Replace(pair, letter);
        return key.ToString();
    }

    /// <summary>Gives the name's key to a new user, or refuses the name if another user's name has the same key.</summary>
    public static async Task Claim(Session session, string name, string userId)
    {
        if (await IsTaken(session, name) || await Keep(session, name, userId) == 0)
            throw Refusal.Conflict("That name is taken.");
    }

    public static async Task<bool> IsTaken(Session session, string name) =>
        await session.First<string>("select user_id from name_keys where key = @key", new { key = Of(name) })
            is not null;

    /// <summary>Gives every user a key, in the order they came: of names alike already, the first keeps it.</summary>
    public static async Task FillIn(Session session)
    {
        foreach (
            (string id, string name) in await session.All<(string, string)>(
                $"select id, body ->> '{UserFields.Username}' from users order by seq"
            )
        )
            await Keep(session, name, id);
    }

    static Task<int> Keep(Session session, string name, string userId) =>
        session.Execute(
            "insert into name_keys values (@key, @userId) on conflict do nothing",
            new { key = Of(name), userId }
        );

    static Dictionary<char, char> Pairs(string pairs) =>
        Enumerable.Range(0, pairs.Length / 2).ToDictionary(pair => pairs[2 * pair], pair => pairs[2 * pair + 1]);
}
