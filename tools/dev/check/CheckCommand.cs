/*
 * Runs the content rules, found through their attribute, and prints the faults of each under its
 * name. The exit status is 0 only when no rule finds a fault, and 1 otherwise.
 */
using System.CommandLine;

namespace Vantor.Dev;

/// <summary>Marks <c>static IEnumerable&lt;string&gt; Faults()</c> as a rule that <see cref="BuiltContent"/> must keep.</summary>
sealed class ContentRuleAttribute(string name) : MarkAttribute(name);

static class CheckCommand
{
    public static Command Create()
    {
        Command command = new(
            "check",
            "Checks the content: references, bindings, text keys, animator names, tracks and text fit."
        );
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        // Rules look up texts as well as stored objects, so the content must be installed before
        // the first one runs.
        BuiltContent.Install();
        int total = 0;
        foreach (
            (ContentRuleAttribute rule, var findFaults) in Marked.Methods<
                ContentRuleAttribute,
                Func<IEnumerable<string>>
            >()
        )
        {
            // A rule may be a lazy query, which does its work here; a fault it repeats word for
            // word counts once.
            List<string> faults = [.. findFaults().Distinct()];
            Console.WriteLine($"{rule.Name}: {(faults.Count == 0 ? "sound" : $"{faults.Count} at fault")}");
            faults.ForEach(fault => Console.WriteLine($"  {fault}"));
            total += faults.Count;
        }
        return total == 0 ? 0 : 1;
    }
}
