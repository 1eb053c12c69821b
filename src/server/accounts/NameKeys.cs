using System.Globalization;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// The forms of a username that decide whether it is taken, so that nobody can stand beside "Ann" in banners and
/// results as "ann", "Ánn", "Ａnn" or with a Cyrillic "А". A name is held under Unicode's skeleton of it as written,
/// which reads a capital I as the l it looks like, and under the skeleton of it without case; both without accents.
/// A new name must keep to letters allowed in names of things, of scripts that may stand together. Names that players
/// held before keep their holders.
/// </summary>
static class NameKeys
{
    /// <summary>
    /// Unicode's data maps one character at a time: it reads "m" as "rn", but has nothing that two v's make.
    /// </summary>
    static readonly (string Letters, string Letter)[] joined = [("vv", "w"), ("VV", "W")];

    /// <summary>Compatibility forms, such as full-width letters, are made plain, and what shows nothing goes.</summary>
    public static IEnumerable<string> Of(string name)
    {
        string plain = UnicodeForms.Visible(name.Normalize(NormalizationForm.FormKC));
        return new[] { UnicodeForms.Skeleton(plain), WithoutCase(plain) }
            .Select(Joined)
            .Select(WithoutAccents)
            .Distinct();
    }

    /// <summary>
    /// Refuses the name if it mixes scripts, holds letters that names of things should not, or another user holds a
    /// form of it, and gives its forms to the user.
    /// </summary>
    public static async Task Claim(Session session, string name, string userId)
    {
        if (!IsFit(name))
            throw Refusal.Conflict("That name is taken.");
        foreach (string key in Of(name))
            if (await Keep(session, key, userId) == 0)
                throw Refusal.Conflict("That name is taken.");
    }

    public static bool IsFit(string name) => Scripts.AreAllowed(name) && !Scripts.AreMixed(name);

    public static async Task<bool> IsTaken(Session session, string name)
    {
        foreach (string key in Of(name))
            if (await session.First<string>("select user_id from name_keys where key = @key", new { key }) is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Gives every user the keys of their name, in the order they came: of names alike already, the first holder keeps
    /// the key and the others their names.
    /// </summary>
    public static async Task FillIn(Session session)
    {
        foreach (
            (string id, string name) in await session.All<(string, string)>(
                $"select id, body ->> '{UserFields.Username}' from users order by seq"
            )
        )
        {
            foreach (string key in Of(name))
                await Keep(session, key, id);
        }
    }

    /// <summary>
    /// Case goes by folding, and the skeleton is taken twice, so that what reads as another letter's capital or small
    /// form goes with it too: "B0B" reads as "BOB", which is "bob". Twice reaches the end for every character.
    /// </summary>
    static string WithoutCase(string name) =>
        UnicodeForms.Skeleton(UnicodeForms.CaseFolded(UnicodeForms.Skeleton(UnicodeForms.CaseFolded(name))));

    static string Joined(string skeleton) =>
        joined.Aggregate(skeleton, (key, pair) => key.Replace(pair.Letters, pair.Letter, StringComparison.Ordinal));

    /// <summary>The marks that any script puts over or under its letters go; a script's own vowel signs stay.</summary>
    static string WithoutAccents(string skeleton) =>
        string.Concat(
            skeleton
                .EnumerateRunes()
                .Where(rune =>
                    !Scripts.IsInherited(rune.Value)
                    || Rune.GetUnicodeCategory(rune)
                        is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
                )
                .Select(rune => rune.ToString())
        );

    static Task<int> Keep(Session session, string key, string userId) =>
        session.Execute("insert into name_keys values (@key, @userId) on conflict do nothing", new { key, userId });
}
