namespace Vantor.Protocol;

/// <summary>How rare a card is, which also multiplies the price of an upgrade.</summary>
public static class Rarity
{
    public const int Common = 1;
    public const int Rare = 2;
    public const int Vantor = 3;
}
