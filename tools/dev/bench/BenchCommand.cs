/*
 * Offers each method marked as a benchmark as a group to name on the command line, runs the chosen
 * one and prints its result as JSON.
 */
using System.CommandLine;
using System.Text.Json;

namespace Vantor.Dev;

/// <summary>Marks <c>static object Measure()</c> as a group of budgets; what it returns is printed as JSON.</summary>
sealed class BenchmarkAttribute(string group) : MarkAttribute(group);

static class BenchCommand
{
    public static Command Create()
    {
        // Group names must be unique: ToDictionary throws on a repeat, and this runs while the
        // command line is built, whichever command was asked for.
        var groups = Marked
            .Methods<BenchmarkAttribute, Func<object>>()
            .ToDictionary(found => found.Mark.Name, found => found.Method);
        var group = new Argument<string>("group") { Description = "The budgets to measure." }.AcceptOnlyFromAmong([
            .. groups.Keys,
        ]);
        Command command = new("bench", "Measures speed and memory. The last line is JSON.") { group };
        command.SetAction(parsed =>
            Console.WriteLine(JsonSerializer.Serialize(groups[parsed.GetValue(group)!](), JsonSerializerOptions.Web))
        );
        return command;
    }
}
