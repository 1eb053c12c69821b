/*
 * Prints the settings of the game's configuration record, sorted by name, and changes one of them
 * through the set subcommand. Both load the record when they run and show a setting in the same
 * form. A new value takes its type from the value it replaces, so set can change a setting that
 * exists but cannot add one, and the record's id and timestamps are neither listed nor settable.
 */
using System.CommandLine;

namespace Vantor.Server;

static class ConfigCommand
{
    static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    public static Command Create()
    {
        Argument<string> key = new("key");
        Argument<string> value = new("value");
        Command set = new Command(
            "set",
            "Changes a value. Missions, offers and the card of the day move on at midnight UTC."
        )
        {
            key,
            value,
        }.Does(
            async (parsed, session) =>
            {
                Record config = await Configuration.Load(session);
                string name = parsed.GetRequiredValue(key);
                // The old value is read before the assignment and decides the type of the new one.
                // If Parse refuses, Update is not reached and nothing is saved.
                config[name] = Parse(name, parsed.GetRequiredValue(value), config[name]);
                await session.Update(config);
                return Line(name, config[name]);
            }
        );

        return new Command("config", "Shows the game's remote configuration.") { set }.Does(
            async (_, session) =>
                string.Join(
                    '\n',
                    Settings(await Configuration.Load(session)).Select(setting => Line(setting.Key, setting.Value))
                )
        );
    }

    static IEnumerable<KeyValuePair<string, JsonNode?>> Settings(Record config) =>
        config
            .Fields.Where(field => IsSetting(field.Key))
            .OrderBy(field => field.Key, StringComparer.OrdinalIgnoreCase);

    static bool IsSetting(string name) => name is not (Json.Id or Json.CreatedAt or Json.UpdatedAt);

    static string Line(string name, JsonNode? value) =>
        $"{name} = {value.AsDate()?.ToString("u") ?? value?.ToString()}";

    /// <summary>A setting keeps its type, so that no slip of the hand can break the game's reading of it.</summary>
    static JsonNode Parse(string name, string text, JsonNode? old)
    {
        if (old is null || !IsSetting(name))
            throw Refusal.Missing("setting");

        try
        {
            // Numbers are told apart by name, as a stored 1 does not show whether 0.5 would suit
            // it: "0.5" passes for a name ending in Probability, while int.Parse refuses it for
            // other counts. The cast keeps whole numbers int, which C# would otherwise widen to
            // decimal. A date without an offset is read as UTC; 12:00 +02:00 becomes 10:00.
            return old.AsText() is not null ? text
                : FieldType.Flag.Accepts(old) ? bool.Parse(text)
                : FieldType.Date.Accepts(old)
                    ? Json.Date(DateTimeOffset.Parse(text, invariant, DateTimeStyles.AssumeUniversal).UtcDateTime)
                : IsFraction(name) ? decimal.Parse(text, invariant)
                : (JsonNode)int.Parse(text, invariant);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Refusal.Malformed($"\"{text}\" is not of the same kind as {Line(name, old)}.");
        }
    }

    static bool IsFraction(string name) =>
        name.StartsWith("MaxPing", StringComparison.Ordinal) || name.EndsWith("Probability", StringComparison.Ordinal);
}
