namespace Vantor.Desktop.Tests;

/// <summary>Where the menu's controls lie on the stage, which a window shows whole, and colours that tell a screen.</summary>
static class MenuPlaces
{
    public static readonly Vector2 CloseMissions = new(691, 792);

    /// <summary>A place low on the day's missions' close button, and its red there.</summary>
    public static readonly Vector2 CloseMissionsRim = new(672, 774);
    public static readonly (byte, byte, byte) Close = (240, 60, 84);
    public static readonly Vector2 Race = new(384, 240);
    public static readonly Vector2 FindARace = new(536, 77);
    public static readonly Vector2 AgentChip = new(208, 869);
    public static readonly Vector2 Voucher = new(232, 440);
    public static readonly Vector2 Banner = new(300, 942);
    public static readonly Vector2 TakeIt = new(384, 368);

    /// <summary>A place on "Find a race" below its label, and the colour of the main action there.</summary>
    public static readonly Vector2 FindARaceLip = new(576, 35);
    public static readonly (byte, byte, byte) MainAction = (255, 174, 23);

    /// <summary>A place on the button that puts a message away, and the colour of a confirming button there.</summary>
    public static readonly Vector2 DismissLip = new(672, 205);
    public static readonly (byte, byte, byte) Confirm = (53, 194, 60);

    /// <summary>A place on a banner at the top of the window, and the colour of its panel there.</summary>
    public static readonly Vector2 BannerPanel = new(480, 912);
    public static readonly (byte, byte, byte) Panel = (47, 34, 136);

    /// <summary>How long a popup or a screen takes to come into place.</summary>
    public static readonly TimeSpan PopupSprings = TimeSpan.FromSeconds(2);
}
