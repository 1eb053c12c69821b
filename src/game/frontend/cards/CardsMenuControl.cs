/*
 * Fills the two boxes of the cards tab from Backend and the card catalogue, on the first frame and
 * after each login. Refresh hands each kind of card to Fill, which puts owned cards before missing
 * ones and makes a click open the details.
 */
namespace Vantor.Game;

/// <summary>The cards tab: the player's cards, then in grey those still to be found, and the details of any of them.</summary>
public sealed partial class CardsMenuControl : UIItem
{
    public Node CharactersBox = null!;
    public Node EquipmentBox = null!;
    public Label charactersFound = null!;
    public Label equipmentFound = null!;
    public UICard cardTemplate = null!;
    public ScrollView collection = null!;

    public static Card? FirstUpgradeable() => Owned().FirstOrDefault(card => card.CanUpgrade);

    public void Refresh()
    {
        // Without character cards the tab keeps whatever it last showed.
        if (Backend.GetCharacterCards() is not { Count: > 0 } characters)
            return;

        Fill(CharactersBox, charactersFound, [.. characters.Values], GameCards.Instance.characterCards);
        Fill(EquipmentBox, equipmentFound, [.. Backend.GetEquipmentCards().Values], GameCards.Instance.equipmentCards);
        int rarest = Owned().Count(card => card.rarity == Rarity.Vantor);
        AchievementController.Instance.SetEntry(AchievementEntry.getVantorCard, rarest, saveToDisk: true);
    }

    /// <summary>Scrolls to the top, and finds a character's view.</summary>
    public UICard ViewOf(string character)
    {
        Refresh();
        collection.Progress = 0;
        // Works because UICard.Show names each node after its card; the character must therefore
        // be among the cards that Fill lists.
        return CharactersBox.Find(character)!.Require<UICard>();
    }

    protected override void OnCreate() => Backend.onLoginSucceed += Refresh;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroy() => Backend.OrNull()?.onLoginSucceed -= Refresh;

    /// <summary>
    /// Characters come before equipment, so FirstUpgradeable prefers them.
    /// </summary>
    static IEnumerable<Card> Owned() => [.. Backend.GetCharacterCards().Values, .. Backend.GetEquipmentCards().Values];

    void Fill(Node box, Label found, List<Card> owned, Card[] catalogue)
    {
        List<Card> cards =
        [
            .. owned,
            .. catalogue
                .Where(card => card.isPlayable && card.unlocksAtArena <= MenuControl.MaxArena)
                .ExceptBy(owned.Select(card => card.Name), card => card.Name)
                .Select(card => Card.Held(card, level: 0, count: 0)),
        ];
        // The total counts playable cards from later arenas too, so it can exceed the number of
        // cards listed.
        found.Text = Texts.Format("cards.found", owned.Count, catalogue.Count(card => card.isPlayable));

        foreach ((int index, UICard view) in cardTemplate.Stock(box, cards.Count).Index())
        {
            // With 5 owned out of 8 listed, indexes 0 to 4 are owned and 5 to 7 are grey. Grey has
            // to be set after Show, which clears it.
            bool isOwned = index < owned.Count;
            view.Show(cards[index], isOwned ? UICard.Look.Collection : UICard.Look.Plain);
            view.Element.Grey = !isOwned;
            view.button.onClick.Set(() =>
            {
                AnalyticWrapper.SendButtonPressed($"{view.card.Name}_cardstats_cards");
                OpenDetailsView(view.card);
            });
        }
    }
}
