namespace Vantor.Game;

/// <summary>The audience survey: an invitation, four questions, and a pack of cards for finishing.</summary>
public sealed class Survey : Component
{
    public const int ManyAnswersPage = 4;
    public const int LastPage = 5;

    public static readonly ShopItem Prize = new(ShopCategory.CardPack, 2);

    /// <summary>The pages in order; each question holds one toggle for each answer.</summary>
    public Node[] pages = [];

    string surveyResults = "{";
    int page;

    public void Show()
    {
        Backend.SetOfferedSurvey();
        Node.Active = true;
        Turn(1);
    }

    /// <summary>Uploads the answers so far and turns the page, unless a question that needs an answer has none.</summary>
    public void Next()
    {
        if (page > LastPage)
            return;

        if (page > 1)
        {
            string[] chosen =
            [
                .. pages[page - 1].GetAllInChildren<Toggle>().Where(answer => answer.IsOn).Select(AnswerOf),
            ];
            if (chosen.Length == 0 && page != ManyAnswersPage)
            {
                MessageBox.Refuse("survey.unanswered");
                return;
            }
            surveyResults += Entry(chosen);
            Backend.UploadSurvey(surveyResults + "}");
        }

        Turn(page + 1);
        if (page <= LastPage)
            return;
        Node.Active = false;
        MenuControl.instance.GiveCards(Prize.Open(), Prize.Picture, fromShop: false);
    }

    void Turn(int newPage)
    {
        page = newPage;
        foreach ((int index, Node sheet) in pages.Index())
            sheet.Active = index + 1 == page;
    }

    string Entry(string[] chosen)
    {
        string separator = page switch
        {
            2 => "",
            LastPage => ",",
            _ => ", ",
        };
        string answer = page == ManyAnswersPage ? string.Concat(chosen.Select(label => label + ",")) : chosen[0];
        return $"{separator}'page{page}' : '{answer}'";
    }

    static string AnswerOf(Toggle toggle) => Texts.Get(toggle.Node.GetInChildren<Label>()!.Key!);
}
