namespace Vantor.Game;

/// <summary>Shows a reward or a price as an icon and an amount.</summary>
public sealed class RewardView : Component
{
    public Image icon = null!;
    public Label amount = null!;

    /// <summary>By <see cref="RewardKind"/>.</summary>
    public Sprite[] icons = [];
    public string prefix = "";

    public void Show(Reward reward)
    {
        icon.Sprite = icons[(int)reward.Kind];
        amount.Text = $"{prefix}{reward.Amount}";
    }
}
