namespace Vantor.Protocol;

/// <summary>The one record through which the operators steer the running game.</summary>
public static class RemoteConfig
{
    public const string Id = "VantorLive";
}
