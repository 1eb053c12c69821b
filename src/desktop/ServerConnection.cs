using System.Data.Common;
using Vantor.Online;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>The game's services, on the server that the player named or else on one inside the game.</summary>
sealed class ServerConnection : IDisposable
{
    readonly GameServer? ownServer;
    readonly OnlineServices services;

    /// <param name="starting">What <see cref="StartServer"/> returned.</param>
    public ServerConnection(PlayOptions options, Task<GameServer?> starting)
    {
        try
        {
            ownServer = starting.GetAwaiter().GetResult();
            Uri address = options.Server ?? ownServer!.Address;
            services = new OnlineServices(new OnlineOptions(address, DeviceFolder(options)) { Link = options.Link });
        }
        catch (Exception problem)
            when (problem is IOException or UnauthorizedAccessException or DbException or InvalidDataException)
        {
            throw new StartFailure($"The data in {options.DataFolder} cannot be used: {problem.Message}");
        }
    }

    /// <summary>Starts the game's own server, if it needs one, while the window opens.</summary>
    public static Task<GameServer?> StartServer(PlayOptions options) =>
        Task.Run(async () =>
            options.Server is null
                ? await GameServer.Start(new ServerOptions(Path.Combine(options.DataFolder, "server")))
                : null
        );

    /// <summary>Stops the server that <see cref="StartServer"/> began for a game that cannot start.</summary>
    public static void Discard(Task<GameServer?> starting)
    {
        // A server whose own start failed has undone it already, and the game's reason is the one to give.
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result?.Discard().AsTask().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        services.Flush();
        services.Dispose();
        ownServer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>An account belongs to one server, so each server has a folder of its own.</summary>
    internal static string DeviceFolder(PlayOptions options) =>
        Path.Combine(
            options.DataFolder,
            "devices",
            options.Server is { } server
                ? Uri.EscapeDataString($"{server.IdnHost}_{server.Port}{server.AbsolutePath.TrimEnd('/')}")
                : "local"
        );
}
