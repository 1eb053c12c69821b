namespace Vantor.Game;

/// <summary>The pages of the tab strip.</summary>
public static class MenuTab
{
    public const int Shop = 0;
    public const int Cards = 1;
    public const int Home = 2;
    public const int Agency = 3;
    public const int Leaderboard = 4;
}
