using System.Text.Json.Nodes;

namespace Vantor.Protocol;

/// <summary>
/// A write sent under a key of the device's choosing is done once: sent again with the key, because its answer was
/// lost, it is answered as the first time and changes nothing more.
/// </summary>
public static class Once
{
    public const string Header = "Idempotency-Key";
    public const int LongestKey = 64;

    /// <summary>How long the server remembers a key; a device sends nothing again under one that is older.</summary>
    public static readonly TimeSpan KeptFor = TimeSpan.FromDays(7);
}

public sealed record LoginRequest(string Username, string Password);

public sealed record LoginAnswer(string Token, JsonObject User);

public sealed record CreateRequest(JsonObject Set, AccessRequest? Access = null);

/// <summary>User ids, or "*" for everyone.</summary>
public sealed record AccessRequest(IReadOnlyList<string> Read, IReadOnlyList<string> Write);

/// <summary>Changes by field. Those of a list name one text or an array of texts.</summary>
public sealed record PatchRequest(
    JsonObject? Set = null,
    JsonObject? Increment = null,
    JsonObject? Add = null,
    JsonObject? Remove = null
);

public sealed record QueryRequest(
    IReadOnlyList<Condition>? Where = null,
    string? OrderBy = null,
    bool Descending = false,
    int Skip = 0,
    int? Limit = null,
    JsonNode? Include = null,
    bool Count = false
);

public sealed record Condition(string Field, string Op, JsonNode? Value = null);

/// <summary>The lengths of a text that a query may look for in names, in characters; the shortest needs an index.</summary>
public static class NameSearch
{
    public const int Shortest = 3;
    public const int Longest = 32;
}

public sealed record GamerAnswer(string Id, string Name, string Proof);

public sealed record LinkRequest(string Address, string Title, string Description, string Picture);

public sealed record LinkAnswer(string Code);

public sealed record AnalyticsRequest(IReadOnlyList<AnalyticsEvent> Events);

public sealed record AnalyticsEvent(string Name, DateTime At, JsonObject Parameters);

/// <summary>A push message. One with a title also shows as a banner.</summary>
public sealed record PushNotice(string Title, string Text, Dictionary<string, string> Data);
