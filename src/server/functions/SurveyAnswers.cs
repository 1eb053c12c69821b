using System.Text.RegularExpressions;

namespace Vantor.Server;

/// <summary>
/// The survey's answers as the game uploads them after every page: the chosen labels of pages 2 to 5, in order, each
/// upload holding the pages so far. A survey counts once a player, when its last page is answered, and only from a
/// player who has raced a few times on an account some hours old, so that a crowd of fresh accounts cannot close it
/// for everyone.
/// </summary>
static partial class SurveyAnswers
{
    /// <summary>Four pages of a few labels each, with room for long words in other languages.</summary>
    const int MostCharacters = 1024;

    public static async Task<JsonNode?> Store(Session session, Invocation call)
    {
        string answers = call.Value("result", FieldType.Text).AsText()!;
        if (answers.Length > MostCharacters || Shape().Match(answers) is not { Success: true } pages)
            throw Refusal.Malformed("That is not an answer to the survey.");
        await session.Execute(
            """
            insert into surveys (user_id, answers, counted) values (@UserId, @answers, 0)
            on conflict (user_id) do update set answers = excluded.answers
            """,
            new { call.UserId, answers }
        );
        if (!pages.Groups["last"].Success || !IsSeasoned(session, await session.Get(RecordClass.Users, call.UserId)))
            return "Updated";
        if (
            await session.Execute(
                "update surveys set counted = 1 where user_id = @UserId and counted = 0",
                new { call.UserId }
            ) == 0
        )
            return "Updated";

        Record config = await Configuration.Load(session);
        config[Configuration.SurveysCompleted] = config.Number(Configuration.SurveysCompleted) + 1;
        await session.Update(config);
        return "Stored";
    }

    static bool IsSeasoned(Session session, Record user) =>
        user.Number(UserFields.TotalGamesPlayed) >= session.Database.Options.SurveyRaces
        && user[Json.CreatedAt].AsDate() is { } created
        && session.Now - created >= TimeSpan.FromHours(session.Database.Options.SurveyAccountHours);

    /// <summary>Page 2 and 3 name one label, page 4 any number each followed by a comma, page 5 one.</summary>
    [GeneratedRegex(
        @"^\{'page2' : '[^\p{Cc}]+?'(, 'page3' : '[^\p{Cc}]+?'(, 'page4' : '([^\p{Cc},]+?,)*'(?<last>,'page5' : '[^\p{Cc}]+?')?)?)?\}$"
    )]
    private static partial Regex Shape();
}
