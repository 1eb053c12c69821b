namespace Vantor.Platform;

/// <summary>This peer's part in the running match. A <see cref="LobbyManager"/> starts and stops it.</summary>
public static class Network
{
    public static bool IsActive => Session is not null;

    /// <summary>The host runs the match and is a player of it too.</summary>
    public static bool IsHost => Session is HostSession;

    internal static Session? Session { get; set; }
    internal static HostSession? Host => Session as HostSession;

    /// <summary>The template of that name among those that may be spawned.</summary>
    public static Node? FindSpawnable(string name) =>
        Session?.Manager.spawnables.Find(template => template.Name == name);

    /// <summary>Makes the host's copy of a spawnable template appear on every peer, with its pose and velocity.</summary>
    public static NetworkIdentity Spawn(Node copy)
    {
        HostSession host = Host ?? throw new InvalidOperationException($"Only the host can spawn {copy}.");
        NetworkIdentity identity = copy.Require<NetworkIdentity>();
        host.Spawn(identity);
        return identity;
    }

    internal static void Receive() => Session?.Receive();

    /// <summary>Lets the host's own client catch up, so that a new object is set up before its first frame.</summary>
    internal static void ReceiveOwnCalls() => Host?.ReceiveOwnCalls();

    internal static void Transmit() => Session?.Transmit();
}
