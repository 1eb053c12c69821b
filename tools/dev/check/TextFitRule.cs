namespace Vantor.Dev;

static class TextFitRule
{
    /// <summary>The texts that the content holds. Those that the game fills in are checked as the tour shows them.</summary>
    [ContentRule("text fit")]
    static IEnumerable<string> Overflowing() =>
        BuiltContent
            .All<Label>()
            .Where(label => (label.Key is null || Texts.Has(label.Key)) && Sight.WouldOverflow(label))
            .Select(Describe);

    public static string Describe(Label label) => $"\"{label.Text}\" overflows {label.Node}";
}
