/*
 * Gives the shop, missions and options something to call: the menu's transitions and refreshes and
 * ShowCardsWon return at once without effect, whereas FlyingResources passes its amounts on to
 * Backend.
 */
namespace Vantor.Game;

// TODO(ui): delete this file; these are the members that the shop, the missions and the options call
public sealed partial class MenuControl : UIItem
{
    public static MenuControl instance { get; private set; } = null!;

    /// <summary>
    /// Until a MenuControl has been created, instance is null despite its type; a later one takes
    /// the place of the earlier.
    /// </summary>
    protected override void OnCreate() => instance = this;

    public void TransitionFromMainMonitorToSecondaryMonitor() { }

    public void RefreshLevelAllowances(bool useMax) { }

    public void GoToShop() { }

    public Node mainmonitor => Node;

    public void BadgeRefresh() { }

    public void PlayTutorial() { }

    public void TransitionDirectlyToSecondaryMonitor() { }

    public void TransitionFromSpinToMainMonitor() { }

    public void TransitionFromSecondaryMonitorToMainMonitor(bool fromAgentSetup) { }
}

public sealed class FlyingResources
{
    public static FlyingResources Instance { get; } = new();

    /// <summary>
    /// Awards the coins itself, so a caller that also awards them through Backend would pay twice.
    /// </summary>
    public void AnimateCoins(int num) => Backend.AwardCoins(num);

    public void AnimatePies(int num) => Backend.AwardPremiumCurrency(num);
}

public sealed class CardAwardsControl : Component
{
    public int currentCardPackIndex;

    public static CardAwardsControl Instance { get; } = new Node("Awards").Add<CardAwardsControl>();

    public void ShowCardsWon(Dictionary<string, int> characters, Dictionary<string, int> equipment, bool fromShop) { }
}

public sealed class UICard : Component
{
    public void Show(Card card) => Require<Image>().Sprite = card.imageCard;
}
