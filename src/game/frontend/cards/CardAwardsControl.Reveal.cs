/*
 * Reveals one won card for each run of ShowCard: it turns the card over, lets Reveal fill in the
 * labels with the count before the win, counts up to the present count and adds the card to the
 * list of those seen. A tap during the run sets skipQuick, which cuts the pause and the count-up
 * short but not the turn. currentCard stays put until the run is done, so the steps can rely on
 * it.
 */
namespace Vantor.Game;

public sealed partial class CardAwardsControl
{
    const float TurnSeconds = 0.4f;
    const float UnwrapSeconds = 1.1f;
    const float PauseSeconds = 0.5f;
    const int CountUpSteps = 6;
    const float CountUpStepSeconds = 0.05f;

    public Node popupParent = null!;
    public UICard magnifiedCard = null!;
    public Label numberOfCurrentCardsText = null!;

    /// <summary>By rarity, from common up.</summary>
    public Node[] rarityLabels = [];
    public Node newCardFX = null!;
    public Node newCardText = null!;
    public Node upgradeText = null!;
    public SoundClip? packOpening;
    public SoundClip? cardAwardNormal;
    public SoundClip? cardAwardUnlock;
    public SoundClip? cardUpgradable;

    Steps ShowCard()
    {
        if (currentCard == 0)
        {
            animator.Fire("MoveCardPackToCorner");
            AudioManager.Instance.GetAndPlaySFX(packOpening);
        }
        animator.Fire("Hide");
        yield return Wait.Seconds(currentCard == 0 ? TurnSeconds + UnwrapSeconds : TurnSeconds);

        (string name, int amount) = won[currentCard];
        // The stored card comes first because its count includes the win already. The catalogue's
        // card stands in at level 0 with just the amount won, which makes the count before the win
        // 0.
        Card card =
            (Card?)Backend.GetCharacterCard(name)
            ?? Backend.GetEquipmentCard(name)
            ?? Card.Held(GameCards.Instance.GetCard(name)!, level: 0, amount);
        // The packs still waiting are credited already; this one shows the count as it stood before them.
        if (waiting.Sum(pack => AmountIn(pack.Characters, name) + AmountIn(pack.Equipment, name)) is > 0 and int later)
            card = Card.Held(card, card.currentLevel, card.currentCount - later);
        Reveal(card, amount);

        float countFrom = Time.Now + PauseSeconds;
        yield return Wait.Until(() => skipQuick || Time.Now >= countFrom);
        for (int step = 1; step <= CountUpSteps && !skipQuick; step++)
        {
            // Multiplying before dividing spreads the remainder over the steps and ends exactly on
            // the full count: for 10 won and 12 held, the first step goes from 2 to 4 (12 - 50 /
            // 6) and the last ends at 12.
            int before = card.currentCount - amount * (CountUpSteps - step + 1) / CountUpSteps;
            int now = card.currentCount - amount * (CountUpSteps - step) / CountUpSteps;
            magnifiedCard.ShowProgress(now);
            // Sounds at the step that fills the bar; a card that was full before the win stays
            // silent.
            if (UICard.FullShare(card, now) >= 1 && UICard.FullShare(card, before) < 1)
                AudioManager.Instance.GetAndPlaySFX(cardUpgradable);
            yield return Wait.Seconds(CountUpStepSeconds);
        }

        if (skipQuick)
            animator.Fire("FinishShow");
        // Sets the final count again, since a skipped count-up may have stopped short of it.
        magnifiedCard.ShowProgress(card.currentCount);
        UICard entry = cardTemplate.Stock(cardWonList, currentCard + 1)[currentCard];
        entry.Show(card);
        entry.ShowAmount(amount);
        PromptSoon();
    }

    static int AmountIn(Dictionary<string, int>? cards, string name) => cards?.GetValueOrDefault(name) ?? 0;

    void Reveal(Card card, int amount)
    {
        int before = card.currentCount - amount;
        bool isNew = card.currentLevel == 0 && before == 0;
        newCardText.Active = isNew;
        // Needs the win itself to have filled the bar, so a card that could be upgraded before is
        // not announced again.
        upgradeText.Active = !isNew && card.CanUpgrade && UICard.FullShare(card, before) < 1;
        newCardFX.Active = isNew || upgradeText.Active;
        // Rarities count from 1 and the labels from 0.
        foreach ((int index, Node label) in rarityLabels.Index())
            label.Active = index == card.rarity - 1;

        magnifiedCard.Show(card);
        magnifiedCard.ShowProgress(before);
        numberOfCurrentCardsText.Text = $"x{amount}";
        numberOfCardsText.Text = $"{currentCard + 1}/{won.Count}";
        popupParent.Active = true;
        animator.Fire("Show");
        AudioManager.Instance.GetAndPlaySFX(isNew ? cardAwardUnlock : cardAwardNormal);
    }
}
