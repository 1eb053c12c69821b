namespace Vantor.Game;

public enum PrizeType
{
    coin,
    pie,
}

/// <param name="expRequired">The experience within the level at which it can be claimed.</param>
public readonly record struct PrizeData(int expRequired, int prizeValue, PrizeType prizeType)
{
    /// <summary>It names no level, so it is cleared when the level is left.</summary>
    internal string ClaimedKey => $"prize{expRequired}";
}

/// <summary>The prizes along one star level's experience bar, the nearest first.</summary>
public sealed class StarExpPrizeBracket : Asset
{
    public PrizeData[] prizeData = [];
}
