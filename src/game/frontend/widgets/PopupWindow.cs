namespace Vantor.Game;

/// <summary>
/// Marks a window laid over the screen that stays until the player puts it away. While one is up, the popups that the
/// menu opens by itself wait their turn.
/// </summary>
public sealed class PopupWindow : Component;
