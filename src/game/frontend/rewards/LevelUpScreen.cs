/*
 * Shows the old and new level and the arena, then the newly available cards in a timed sequence.
 * Show fills the texts and starts ShowUnlockedCards, which empties the layout, adds cards one at a
 * time and ends with two sounds. CloseLevelUpScreen fades the screen out and hands back to the
 * menu.
 */
namespace Vantor.Game;

/// <summary>Celebrates a star level that opens an arena, and shows the cards that can now be found.</summary>
public sealed class LevelUpScreen : UIItem
{
    const float CardsDelay = 0.5f;
    const float SecondsPerCard = 0.125f;
    const float CheerDelay = 2.5f;

    public Label levelUpOldLevel = null!;
    public Label levelUpNewLevel = null!;
    public Image arenaPicture = null!;
    public Label levelUpScreenUnlockItemText = null!;
    public Node layoutGroup = null!;
    public UICard cardTemplate = null!;
    public SoundClip? levelUpFanfare;
    public SoundClip? levelUpCheering;

    public void Show(int oldLevel, Sprite? arena)
    {
        FadeCanvasGroup(UIFade.In, immediate: true, disable: true);
        levelUpOldLevel.Show(oldLevel);
        levelUpNewLevel.Show(oldLevel + 1);
        // Keyed by the new level: an oldLevel of 4 gives "levelunlock.textLevelUp5".
        levelUpScreenUnlockItemText.Key = $"levelunlock.textLevelUp{oldLevel + 1}";
        arenaPicture.Sprite = arena;
        Run(ShowUnlockedCards());
    }

    public void CloseLevelUpScreen()
    {
        FadeCanvasGroup(UIFade.Out, immediate: false, disable: true);
        MenuControl.instance.TransitionBackFromLevelUp();
    }

    Steps ShowUnlockedCards()
    {
        // Asks for no cards, so that those of an earlier showing are not seen during the delay.
        cardTemplate.Stock(layoutGroup, 0);
        yield return Wait.Seconds(CardsDelay);

        Card[] catalogue = [.. GameCards.Instance.characterCards, .. GameCards.Instance.equipmentCards];
        // Matches the arena exactly, so cards from lower arenas are left out. Characters come
        // before equipment.
        foreach (
            (int index, Card card) in catalogue
                .Where(card => card.isPlayable && card.unlocksAtArena == MenuControl.MaxArena)
                .Index()
        )
        {
            // The stock grows by one each turn: index 0 asks for one card and fills the first,
            // index 1 asks for two and fills the second.
            cardTemplate.Stock(layoutGroup, index + 1)[index].Show(card);
            yield return Wait.Seconds(SecondsPerCard);
        }

        AudioManager.Instance.GetAndPlaySFX(levelUpFanfare);
        yield return Wait.Seconds(CheerDelay);
        AudioManager.Instance.GetAndPlaySFX(levelUpCheering);
    }
}
