namespace Vantor.Game;

/// <summary>The handle by which other screens fade the main menu's canvas.</summary>
public sealed class MainMenuController : UIItem
{
    public static MainMenuController? instance { get; private set; }

    protected override void OnCreate() => instance = this;
}
