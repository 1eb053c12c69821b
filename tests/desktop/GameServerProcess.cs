using System.Diagnostics;

namespace Vantor.Desktop.Tests;

/// <summary>The program that <c>./serve</c> runs, on free ports of its own.</summary>
sealed class GameServerProcess : IAsyncDisposable
{
    const string ListeningOn = "Listening on ";
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    readonly Process process;

    GameServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    public static async Task<GameServerProcess> Start(string dataFolder)
    {
        string program = Path.GetFullPath("../../Vantor.Server/release/Vantor.Server.dll", AppContext.BaseDirectory);
        var process = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{program}\" --listen http://127.0.0.1:0 --data \"{dataFolder}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _ = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(LongestStart);
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
            if (line.StartsWith(ListeningOn, StringComparison.Ordinal))
            {
                _ = process.StandardOutput.ReadToEndAsync();
                return new GameServerProcess(process, new Uri(line[ListeningOn.Length..]));
            }
        throw new InvalidOperationException($"The server ended with {process.ExitCode} before it listened.");
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
