namespace Vantor.Protocol;

/// <summary>How many of each card of one kind a player holds, and at which level, in the order they were first won.</summary>
public sealed class CardCollection
{
    const string AmountKey = "amount";
    const string LevelKey = "level";

    readonly OrderedDictionary<string, Holding> holdings = [];

    /// <summary>Reads a collection text, skipping damaged entries.</summary>
    public CardCollection(string text = "")
    {
        var entries = DictionaryHelper.StringToDictDict(text, AmountKey, LevelKey, out bool isWhole);
        foreach (var (name, (amount, level)) in entries)
            holdings[name] = new Holding(Math.Max((int)amount, 0), (int)level);
        IsWhole = isWhole;
    }

    /// <summary>False when entries were skipped, so that this must not replace the text it came from.</summary>
    public bool IsWhole { get; }

    public IReadOnlyDictionary<string, Holding> Holdings => holdings;

    public int AmountOf(string name) => holdings.GetValueOrDefault(name).Amount;

    /// <summary>Adds copies of a card and tells whether it is new to the collection.</summary>
    public bool Add(string name, int count)
    {
        bool isNew = holdings.TryAdd(name, new Holding(0, 1));
        Change(name, count);
        return isNew;
    }

    /// <summary>Takes copies away. The card stays in the collection even when none is left.</summary>
    public void Remove(string name, int count) => Change(name, -count);

    public void SetLevel(string name, int levelIndex, int cardsLeft)
    {
        if (holdings.ContainsKey(name))
            holdings[name] = new Holding(Math.Max(cardsLeft, 0), levelIndex + 1);
    }

    public override string ToString() =>
        DictionaryHelper.DictDictToString(
            holdings.Select(held => (held.Key, (float)held.Value.Amount, (float)held.Value.Level)),
            AmountKey,
            LevelKey
        );

    void Change(string name, int by)
    {
        if (holdings.TryGetValue(name, out Holding held))
            holdings[name] = held with { Amount = Math.Max(held.Amount + by, 0) };
    }

    /// <param name="Level">Counted from 1.</param>
    public readonly record struct Holding(int Amount, int Level);
}
