/*
 * Builds the command line from the subcommands and turns its outcome into the exit status of the
 * process.
 */
using System.CommandLine;

namespace Vantor.Dev;

static class Program
{
    static int Main(string[] args)
    {
        RootCommand root = new("Tools for developing Vantor Games.")
        {
            RaceCommand.Create(),
            TourCommand.Create(),
            CheckCommand.Create(),
            BenchCommand.Create(),
        };

        ParseResult parsed = root.Parse(args);
        // Any parse error ends here with the first message alone and status 2, so no command's
        // action runs.
        return parsed.Errors is [var first, ..] ? Refuse(first.Message) : parsed.Invoke();
    }

    /// <summary>Answers bad input with one line; returns the status to exit with.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 2;
    }
}
