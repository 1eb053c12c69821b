/*
 * Parses the arguments, then either prints the first parse error or invokes the command, which
 * calls back into Play. The exit code is 1 for a parse error or a StartFailure and 0 after a
 * finished run.
 */
using System.CommandLine;

namespace Vantor.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        ParseResult parsed = PlayOptions.Command(Play).Parse(args);
        // A null timeout turns off the library's own handling of Ctrl+C and termination, leaving
        // those signals to the handlers that DesktopGame registers.
        return parsed.Errors is [var error, ..]
            ? Fail(error.Message)
            : parsed.Invoke(new() { ProcessTerminationTimeout = null });
    }

    static int Play(PlayOptions options)
    {
        try
        {
            DesktopGame.Run(options);
            return 0;
        }
        catch (StartFailure failure)
        {
            return Fail(failure.Message);
        }
    }

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
