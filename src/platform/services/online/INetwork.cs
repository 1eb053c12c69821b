namespace Vantor.Platform;

public interface INetwork
{
    Reachability Reachability { get; }

    /// <summary>The round trip to the game's server, in milliseconds.</summary>
    Operation<int> Ping();
}

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
