/*
 * Builds the command line, with serving as the root command and config, voucher and push beneath
 * it, and answers a parse error through ServeCommand.Fail with its first message instead of
 * invoking anything.
 */
using System.CommandLine;

namespace Vantor.Server;

static class Program
{
    static Task<int> Main(string[] arguments)
    {
        RootCommand serve = ServeCommand.Create();
        serve.Add(ConfigCommand.Create());
        serve.Add(VoucherCommand.Create());
        serve.Add(PushCommand.Create());

        ParseResult parsed = serve.Parse(arguments);
        if (parsed.Action is System.CommandLine.Invocation.ParseErrorAction)
            return Task.FromResult(ServeCommand.Fail($"{parsed.Errors[0].Message} Try --help."));
        return parsed.InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });
    }
}
