namespace Vantor.Game;

/// <summary>The view of one card, on every screen that shows cards.</summary>
public sealed class UICard : ElementPart
{
    public Button button = null!;
    public Image cardImage = null!;
    public Image characterImage = null!;
    public Label characterNameText = null!;
    public Label cardLevelText = null!;
    public Label cardCountText = null!;
    public Slider progressSlider = null!;
    public Node upgradeImage = null!;

    /// <summary>By rarity, from common up.</summary>
    public Sprite[] raritySprites = [];

    /// <summary>The bar while duplicates are still wanted, and once there are enough.</summary>
    public Sprite collectingBar = null!;
    public Sprite fullBar = null!;

    public enum Look
    {
        /// <summary>Picture, name and level.</summary>
        Plain,

        /// <summary>Also the progress toward the next level.</summary>
        Collection,
    }

    public Card card { get; private set; } = null!;

    public void Show(Card shown, Look look = Look.Plain)
    {
        card = shown;
        Node.Name = shown.Name;
        Element.Grey = false;
        cardImage.Sprite = raritySprites[shown.rarity - 1];
        characterImage.Sprite = shown.imageCard;
        characterNameText.Text = shown.DisplayName;
        cardLevelText.Show(shown.currentLevel + 1);
        progressSlider.Node.Active = upgradeImage.Active = false;
        if (look == Look.Collection)
            ShowProgress(shown.currentCount);
    }

    /// <summary>
    /// Shows how far a number of duplicates goes toward the card's next upgrade. At the top level the bar is always
    /// full; the badge shows whether the duplicates are enough.
    /// </summary>
    public void ShowProgress(int count)
    {
        ShowBar(FullShare(card, count), card.IsMaxLevel ? $"{count}" : $"{count}/{card.CardsToUpgrade}");
        upgradeImage.Active = count >= card.CardsToUpgrade;
    }

    public static float FullShare(Card card, int count) => card.IsMaxLevel ? 1 : (float)count / card.CardsToUpgrade;

    /// <summary>Shows a number of these cards, as won or given, in place of the progress.</summary>
    public void ShowAmount(int amount)
    {
        ShowBar(1, $"x {amount}");
        upgradeImage.Active = false;
    }

    public void ShowBar(float share, string text)
    {
        progressSlider.Node.Active = true;
        progressSlider.Value = share;
        progressSlider.fill!.Sprite = share >= 1 ? fullBar : collectingBar;
        cardCountText.Text = text;
    }
}
