namespace Vantor.Game;

public sealed partial class CardsMenuControl
{
    const float CloseSeconds = 0.2f;

    public Node DetailsViewParent = null!;
    public Animator CharacterDetailsAnimator = null!;
    public UICard detailsCard = null!;
    public Label DetailsViewName = null!;
    public Label DetailsViewLevelText = null!;
    public Label DetailsViewLoreText = null!;
    public Label DetailsViewUpgradeCost = null!;

    /// <summary>Says what stands between the card and its next level.</summary>
    public Label detailsAdvice = null!;

    /// <summary>By rarity, from common up.</summary>
    public Node[] rarityLabels = [];
    public StatRowView[] statRows = [];
    public Button upgradeButton = null!;

    /// <summary>The top bar, which stays in view but out of use while a card is open.</summary>
    public FadeGroup topBar = null!;

    Routine? closing;

    Card OpenCard => detailsCard.card;

    public void OpenDetailsView(Card card)
    {
        closing?.Stop();
        topBar.Interactable = false;
        DetailsViewParent.Active = true;
        CharacterDetailsAnimator.Fire("Open");

        ShowDetails(card, withGains: card.CanUpgrade);
        DetailsViewName.Text = card.DisplayName;
        DetailsViewLoreText.Key = card.lore;
        foreach ((int index, Node label) in rarityLabels.Index())
            label.Active = index == card.rarity - 1;

        upgradeButton.Node.Active = card.CanUpgrade;
        DetailsViewUpgradeCost.Show(card.UpgradeCost);
        detailsAdvice.Text = card.CanUpgrade ? "" : Advice(card);
    }

    public void CloseDetailsView()
    {
        if (!upgradeInprogress && DetailsViewParent.Active && closing is not { IsDone: false })
            closing = Run(HideDetailsView());
    }

    /// <summary>
    /// Puts the details away at once, as the player leaves the tab, so that they cover no other page. An upgrade that
    /// is being shown has been stored already.
    /// </summary>
    public void CloseDetailsAtOnce()
    {
        upgrading?.Stop();
        closing?.Stop();
        upgradeInprogress = false;
        if (!DetailsViewParent.Active)
            return;
        topBar.Interactable = true;
        DetailsViewParent.Active = false;
        Refresh();
    }

    static string Advice(Card card) =>
        card.IsMaxLevel ? Texts.Get("cards.toplevel")
        : Owned().All(owned => owned.Name != card.Name) ? Texts.Get("cards.notfound")
        : Texts.Format("cards.needmore", card.CardsToUpgrade - card.currentCount);

    void ShowDetails(Card card, bool withGains)
    {
        detailsCard.Show(card, UICard.Look.Collection);
        DetailsViewLevelText.Text = Texts.Format("cards.level", card.currentLevel + 1);
        StatRowView.ShowAll(statRows, card, withGains);
    }

    Steps HideDetailsView()
    {
        topBar.Interactable = true;
        CharacterDetailsAnimator.Fire("Close");
        Refresh();
        yield return Wait.Seconds(CloseSeconds);
        DetailsViewParent.Active = false;
    }
}
