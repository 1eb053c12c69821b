namespace Vantor.Game;

// TODO(ui): the main menu
public sealed partial class MenuControl
{
    public static int MaxArena { get; set; } = 1;
}
