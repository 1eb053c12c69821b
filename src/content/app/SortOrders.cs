namespace Vantor.Content;

/// <summary>The canvases that stay for the whole run, from the back to the front. All lie over the menu and the race.</summary>
public static class SortOrders
{
    public const int Achievements = 200;
    public const int Curtain = 300;
    public const int Sheets = 400;
    public const int Messages = 500;
    public const int Gates = 600;
}
