/*
 * Builds a survey popup whose pages are an invitation followed by one hidden column per question.
 * Make hands the pages to a Survey in order, and every page's button calls Survey.Next, so moving
 * between pages is left to that object.
 */
namespace Vantor.Content;

public static class SurveyScreen
{
    const int FirstQuestion = 2;
    const int AnswersPerQuestion = 4;

    public static Node Make()
    {
        var survey = new Survey();
        Node invitation = Column(
            18,
            Spotlight(Picture(PackArt.Pictures[Survey.Prize.Picture], 200, 240), 260),
            Text("survey.intro", 28),
            Button("survey.start", icon: "play").OnClick(survey.Next)
        );
        // Range takes a start and a count, so the questions run from page 2 to LastPage. With
        // LastPage 6 that is five questions, pages 2 to 6, and page n stands at index n - 1.
        survey.pages =
        [
            invitation,
            .. Enumerable.Range(FirstQuestion, Survey.LastPage - 1).Select(page => Question(survey, page)),
        ];
        return Popup("survey.title", survey.pages).With(survey);
    }

    /// <summary>
    /// The counter leaves out the invitation, so page 2 shows as question 1. Answers are numbered
    /// from 0, as in "survey.page2.answer0". Toggles exclude one another except on ManyAnswersPage.
    /// </summary>
    static Node Question(Survey survey, int page) =>
        Column(
                18,
                Note($"{page - 1} / {Survey.LastPage - 1}"),
                Heading($"survey.page{page}", 30).Wrapped().High(80),
                Well(
                    Many(
                        AnswersPerQuestion,
                        answer =>
                            Choice($"survey.page{page}.answer{answer}", height: 72)
                                .Set<Toggle>(toggle => toggle.exclusive = page != Survey.ManyAnswersPage)
                    )
                ),
                Button(page == Survey.LastPage ? "survey.finish" : "survey.next", Style.Confirm, "next")
                    .OnClick(survey.Next)
            )
            .Hidden();
}
