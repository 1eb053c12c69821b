namespace Vantor.Game;

/// <summary>Opens a pack and reveals the cards won one by one. The caller has credited them already.</summary>
public sealed partial class CardAwardsControl : UIItem
{
    const float PromptDelay = 1;

    /// <summary>By <see cref="currentCardPackIndex"/>.</summary>
    public Sprite[] packPictures = [];
    public Image cardPackImage = null!;
    public Node cardWonList = null!;
    public UICard cardTemplate = null!;
    public Label numberOfCardsText = null!;
    public Node cardPackWonNotice = null!;
    public Node tapToContinue = null!;
    public Animator animator = null!;

    List<(string Name, int Count)> won = [];

    /// <summary>Packs that came while another was on show, each with its picture, opened in turn at the hand-back.</summary>
    readonly Queue<(
        Dictionary<string, int>? Characters,
        Dictionary<string, int>? Equipment,
        bool FromShop,
        int Pack
    )> waiting = new();
    int currentCard;
    Routine? prompt;
    Routine? revealing;
    bool skipQuick;

    public static CardAwardsControl Instance => MenuControl.instance?.cardAwards!;

    /// <summary>The pack's picture: 0 for a mission, 1 to 4 for a race place, then four packs and four decks.</summary>
    public static int currentCardPackIndex { get; set; }

    /// <summary>Whether a pack is open and not all of its cards have been seen.</summary>
    public bool IsOnShow => Node.Active && currentCard < won.Count;

    public void ShowCardsWon(Dictionary<string, int>? characters, Dictionary<string, int>? equipment, bool fromShop)
    {
        if (IsOnShow)
        {
            waiting.Enqueue((characters, equipment, fromShop, currentCardPackIndex));
            return;
        }

        MenuControl menu = MenuControl.instance;
        menu.secondMonitorCanvasGroup.FadeCanvasGroup(UIFade.In, immediate: true, disable: false);
        (menu.charSel.Node.Active, Node.Active) = (false, true);

        won = [.. (characters ?? []).Concat(equipment ?? []).Where(IsKnown).Select(entry => (entry.Key, entry.Value))];
        currentCard = -1;
        revealing?.Stop();
        cardPackImage.Sprite = packPictures[currentCardPackIndex];
        cardTemplate.Stock(cardWonList, 0);
        FanOutList();
        numberOfCardsText.Text = "";
        popupParent.Active = tapToContinue.Active = false;
        cardPackWonNotice.Active = !fromShop && !Backend.GetCardTutorialCompleted();
        animator.Fire("MoveCardPackToStart");
        PromptSoon();
    }

    public void ContinueButton()
    {
        prompt?.Stop();
        tapToContinue.Active = cardPackWonNotice.Active = false;
        skipQuick = revealing is { IsDone: false };
        if (skipQuick)
            return;

        if (++currentCard < won.Count)
            revealing = Run(ShowCard());
        else if (waiting.TryDequeue(out var next))
        {
            currentCardPackIndex = next.Pack;
            ShowCardsWon(next.Characters, next.Equipment, next.FromShop);
        }
        else
            HandBack();
    }

    /// <summary>Gives the secondary monitor back to the card selection.</summary>
    public void Close() => (Node.Active, MenuControl.instance.charSel.Node.Active) = (false, true);

    static void HandBack()
    {
        MenuControl menu = MenuControl.instance;
        menu.secondMonitorCanvasGroup.FadeCanvasGroup(UIFade.Out, immediate: false, disable: false);
        menu.CheckCardTutorial();
        menu.ShowRaceCoinsNew();
        menu.RefreshHomeView();
        menu.CheckForRatingOnceLanded();
    }

    /// <summary>A prize saved by an older game may name a card that this one no longer has.</summary>
    static bool IsKnown(KeyValuePair<string, int> entry)
    {
        if (GameCards.Instance.GetCard(entry.Key) is not null)
            return true;
        Log.Warning($"Skipped the award of {entry.Key}, a card that the catalogue lacks.");
        return false;
    }

    /// <summary>Lets the listed cards overlap as much as it takes for all of them to fit.</summary>
    void FanOutList()
    {
        float width = cardTemplate.Element.Size.X;
        float shownWidth = width * cardTemplate.Node.LocalScale.X;
        float pitch = MathF.Min(shownWidth, (Stage.Width - shownWidth) / won.Count);
        cardWonList.Require<RowLayout>().Spacing = pitch - width;
    }

    void PromptSoon() => prompt = RunAfter(PromptDelay, () => tapToContinue.Active = true);
}
