/*
 * Pairs a test on a JSON value with the words that complete a refusal about it. Accepts only
 * answers yes or no, while Check refuses a value that fails and otherwise hands back the spelling
 * to store. The ready-made types and the factories differ only in the description and the test
 * that they pass in, and some build their test from other types.
 */
using System.Text;
using System.Text.Json;

namespace Vantor.Server;

/// <summary>What a field may hold.</summary>
sealed class FieldType(string description, Func<JsonNode, bool> accepts)
{
    const int LongestName = 32;
    const int LongestList = RecordLimits.LongestList;

    public static readonly FieldType Whole = Between(int.MinValue, int.MaxValue);
    public static readonly FieldType Count = Between(0, int.MaxValue);
    public static readonly FieldType Long = Between(long.MinValue, long.MaxValue);
    public static readonly FieldType Decimal = new("a number", value => value.AsDecimal() is not null);
    public static readonly FieldType Flag = new(
        "true or false",
        value => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
    );
    public static readonly FieldType Date = new("a date", value => value.AsDate() is not null);
    public static readonly FieldType Word = TextUpTo(100);
    public static readonly FieldType Text = TextUpTo(8000);
    public static readonly FieldType User = ReferenceTo(Classes.User);

    /// <summary>
    /// The length counts UTF-16 units but the printable test goes by whole characters, so an emoji
    /// that takes two units uses up two of the 32. The comparison with the trimmed name refuses "
    /// Ann" rather than storing it as "Ann".
    /// </summary>
    public static readonly FieldType Name = new(
        $"a name of 1 to {LongestName} printable characters",
        value =>
            value.AsText() is { Length: > 0 and <= LongestName } name
            && name == name.Trim()
            && name.EnumerateRunes().All(IsPrintable)
    );

    public static readonly FieldType List = new(
        $"a list of up to {LongestList} texts",
        value => value is JsonArray { Count: <= LongestList } items && items.All(item => item.AsText() is not null)
    );

    public static readonly FieldType Any = new(
        "a number, flag, text, date or list",
        value => new[] { Decimal, Flag, Text, Date, List }.Any(type => type.Accepts(value))
    );

    /// <summary>
    /// Both ends are allowed: Between(1, 3) takes 3 and refuses 4.
    /// </summary>
    public static FieldType Between(long least, long most) =>
        new(
            $"a whole number from {least} to {most}",
            value => value.AsWhole() is { } number && number >= least && number <= most
        );

    /// <summary>
    /// A value that is not a text gives a null length, and null compares as false, so it is
    /// refused. The empty text passes.
    /// </summary>
    public static FieldType TextUpTo(int length) =>
        new($"a text of up to {length} characters", value => value.AsText()?.Length <= length);

    /// <summary>
    /// Counts the UTF-8 size and not the characters: "é" is one character but two bytes.
    /// </summary>
    public static FieldType TextOfBytes(int bytes) =>
        new(
            $"a text of up to {bytes} bytes",
            value => value.AsText() is { } text && Encoding.UTF8.GetByteCount(text) <= bytes
        );

    /// <summary>
    /// Only the class name is compared, so a reference passes whether or not its record exists.
    /// </summary>
    public static FieldType ReferenceTo(string className) =>
        new($"a reference to {className}", value => value.AsReference()?.ClassName == className);

    /// <summary>Card names, each with a small count.</summary>
    public static FieldType Cards(int leastKinds, int mostKinds, int mostCopies) =>
        new(
            $"{leastKinds} to {mostKinds} cards with counts from 1 to {mostCopies}",
            value =>
                value is JsonObject cards
                && cards.Count >= leastKinds
                && cards.Count <= mostKinds
                && cards.All(card =>
                    Name.Accepts(card.Key) && card.Key[0] != '$' && Between(1, mostCopies).Accepts(card.Value)
                )
        );

    /// <summary>
    /// Null is refused here, before the test runs, so the tests need not handle it. A caller that
    /// lets a field be cleared must deal with null itself, as Patch does.
    /// </summary>
    public bool Accepts([NotNullWhen(true)] JsonNode? value) => value is not null && accepts(value);

    /// <summary>A copy of the value in the one spelling that is stored and compared.</summary>
    public JsonNode Check(string field, JsonNode? value) =>
        !Accepts(value) ? throw Refusal.Malformed($"\"{field}\" must be {description}.")
        : value.AsDate() is { } date ? Json.Date(date)
        : value.AsWhole() is { } whole ? whole
        : value.AsDecimal() is { } number ? number
        : value.DeepClone();

    /// <summary>
    /// The plain space is the only blank let through. Tabs, line breaks and combining marks are in
    /// none of these groups.
    /// </summary>
    static bool IsPrintable(Rune rune) =>
        rune.Value == ' ' || Rune.IsLetterOrDigit(rune) || Rune.IsPunctuation(rune) || Rune.IsSymbol(rune);
}
