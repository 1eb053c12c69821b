namespace Vantor.Protocol;

/// <summary>The keys and kinds in the data of a push message.</summary>
public static class PushData
{
    public const string Kind = "t";
    public const string First = "a";
    public const string Second = "b";
    public const string Third = "c";

    public const string Invitation = "i";
    public const string Missions = "M";
    public const string Gifts = "G";
    public const string FreeCoins = "FC";
    public const string FreePies = "FP";

    public const string EveryoneTopic = "TopicAll";

    // The events of the stream that are no messages.
    public const string TokenEvent = "token";
    public const string HeartbeatEvent = "heartbeat";
    public static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(20);
}
