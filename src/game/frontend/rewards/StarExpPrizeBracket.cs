namespace Vantor.Game;

public enum PrizeType
{
    coin,
    pie,
}

/// <param name="expRequired">The experience within the level at which it can be claimed.</param>
public readonly record struct PrizeData(int expRequired, int prizeValue, PrizeType prizeType)
{
    /// <summary>Where earlier versions of the game kept on the device that the prize was claimed.</summary>
    internal string DeviceKey => $"prize{expRequired}";

    /// <summary>Card prizes are only marked: what they give comes by other ways.</summary>
    internal void Pay()
    {
        if (prizeType == PrizeType.coin)
            Backend.AwardCoins(prizeValue);
        else if (prizeType == PrizeType.pie)
            Backend.AwardPremiumCurrency(prizeValue);
    }
}

/// <summary>The prizes along one star level's experience bar, the nearest first.</summary>
public sealed class StarExpPrizeBracket : Asset
{
    public PrizeData[] prizeData = [];
}
