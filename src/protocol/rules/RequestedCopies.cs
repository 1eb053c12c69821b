namespace Vantor.Protocol;

/// <summary>How many copies of a card a member's request in the agency chat may receive.</summary>
public static class RequestedCopies
{
    static readonly int[] copiesByRarity = [5, 2, 1];

    public static int Allowed(int rarity) => copiesByRarity[rarity - 1];
}
