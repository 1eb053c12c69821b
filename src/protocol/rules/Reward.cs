namespace Vantor.Protocol;

public enum RewardKind
{
    Coins,
    Pies,
    Cards,
}

/// <summary>An amount of coins, premium currency or cards, and the codes in which operators write one.</summary>
public readonly record struct Reward(RewardKind Kind, int Amount)
{
    public static Reward Coins(int amount) => new(RewardKind.Coins, amount);

    public static Reward Pies(int amount) => new(RewardKind.Pies, amount);

    /// <summary>A mission prize such as "c20", "p5" or "C3".</summary>
    public static Reward? FromMissionCode(string code) =>
        code switch
        {
            ['c', .. var amount] => Parse(RewardKind.Coins, amount),
            ['p', .. var amount] => Parse(RewardKind.Pies, amount),
            ['C', .. var amount] => Parse(RewardKind.Cards, amount),
            _ => null,
        };

    /// <summary>What a voucher gives, such as "250c" or "10p".</summary>
    public static Reward? FromVoucherCode(string code) =>
        code switch
        {
            [.. var amount, 'c' or 'C'] => Parse(RewardKind.Coins, amount),
            [.. var amount, 'p' or 'P'] => Parse(RewardKind.Pies, amount),
            _ => null,
        };

    /// <summary>A sale price: "1500C" is in coins, and any other letter means premium currency.</summary>
    public static Reward? FromPriceCode(string code) =>
        code is [.. var amount, var letter] && char.IsLetter(letter)
            ? Parse(letter == 'C' ? RewardKind.Coins : RewardKind.Pies, amount)
            : null;

    /// <summary>The free coins or pies that a push message gives, if it gives any.</summary>
    public static Reward? FromPush(IReadOnlyDictionary<string, string> data) =>
        data.GetValueOrDefault(PushData.Kind) switch
        {
            PushData.FreeCoins => Parse(RewardKind.Coins, data.GetValueOrDefault(PushData.First)),
            PushData.FreePies => Parse(RewardKind.Pies, data.GetValueOrDefault(PushData.First)),
            _ => null,
        };

    /// <summary>Null unless the amount is a whole number above zero.</summary>
    public static Reward? Parse(RewardKind kind, string? amount) =>
        int.TryParse(amount, CultureInfo.InvariantCulture, out int number) && number > 0
            ? new Reward(kind, number)
            : null;
}
