/*
 * Builds the tour command, which visits the stops that agree with a filter and has them write
 * their pictures to a folder. Run gathers the methods marked with TourStopAttribute, gives each a
 * Tour of its own, and drops the stops that can yield no picture before any content is installed.
 * Errors logged from then on decide the exit code.
 */
using System.CommandLine;

namespace Vantor.Dev;

/// <summary>Marks <c>static void Visit(Tour tour)</c> as a stop of the tour. Its pictures are named after it.</summary>
sealed class TourStopAttribute(string name) : MarkAttribute(name);

static class TourCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("dir") { Description = "Where the pictures go." };
        Argument<string> filter = new("filter")
        {
            Description = "Only the pictures whose names start so, as \"menu\" or \"levels-Arena1\".",
            DefaultValueFactory = _ => "",
        };
        Command command = new("tour", "Writes a PNG of every screen, popup, arena, character and item.")
        {
            folder,
            filter,
        };
        command.SetAction(parsed => Run(parsed.GetValue(folder)!.FullName, parsed.GetValue(filter)!));
        return command;
    }

    static int Run(string folder, string filter)
    {
        var all = Marked
            .Methods<TourStopAttribute, Action<Tour>>()
            .Select(stop => (Tour: new Tour(folder, stop.Mark.Name, filter), Visit: stop.Method))
            .ToList();
        // The empty picture name tests the stop alone: for a stop "levels", both "lev" and
        // "levels-Arena1" pass, and Tour sorts out the single pictures later.
        var wanted = all.FindAll(stop => stop.Tour.Wants(""));
        if (wanted.Count == 0)
            return Program.Refuse(
                $"No stop matches \"{filter}\". The stops: {string.Join(", ", all.Select(stop => stop.Tour.Stop).Order())}."
            );

        int faults = 0;
        // Subscribed before the content is installed, so that errors from that step count too.
        Log.Written += (severity, line) =>
        {
            if (severity != LogSeverity.Error)
                return;
            faults++;
            Console.Error.WriteLine(line);
        };

        BuiltContent.Install();
        foreach ((Tour tour, Action<Tour> visit) in wanted)
            Log.Guard(tour, visit);
        return faults == 0 ? 0 : 1;
    }
}
