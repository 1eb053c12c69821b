using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Vantor.Server;

/// <summary>One request: who makes it, and what it says.</summary>
sealed class Call(HttpContext context, Database database)
{
    const string Scheme = "Bearer ";
    const string QueriesPath = "/v1/queries";
    static readonly JsonDocumentOptions parsing = new() { MaxDepth = 8, AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions shapes = new(Json.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    bool isLookedUp;

    public HttpContext Context => context;

    /// <summary>Where the request comes from, as the limits count it.</summary>
    public string Origin => context.Connection.RemoteIpAddress is { } address ? Networks.Of(address) : "";

    /// <summary>
    /// The wider network of <see cref="Origin"/>: on IPv6 the /48 that a site is given, which holds thousands of
    /// origins.
    /// </summary>
    public string Network => context.Connection.RemoteIpAddress is { } address ? Networks.SiteOf(address) : "";

    /// <summary>Whom the limits count the request against: its user, or before signing in its address.</summary>
    public string Caller => UserId is "" ? $"address {Origin}" : UserId;

    /// <summary>Whether the request may change what is stored. A query only reads, whatever its method.</summary>
    public bool IsWrite =>
        !HttpMethods.IsGet(context.Request.Method)
        && !HttpMethods.IsHead(context.Request.Method)
        && !context.Request.Path.StartsWithSegments(QueriesPath);

    public string Token =>
        context.Request.Headers.Authorization.ToString() is var header
        && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
            ? header[Scheme.Length..]
            : "";

    /// <summary>Empty until the caller has been identified.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>A named part of the path.</summary>
    public string this[string name] => (string)context.Request.RouteValues[name]!;

    public async Task Identify()
    {
        await LookUp();
        if (UserId is "")
            throw Refusal.Unknown("Sign in first.");
    }

    /// <summary>Finds who holds the session, if it is one, for the limits to count the request as theirs.</summary>
    public async Task LookUp()
    {
        if (isLookedUp || Token is "")
            return;
        UserId = await database.Read(session => Logins.UserOf(session, Token)) ?? "";
        isLookedUp = true;
    }

    /// <summary>
    /// One JSON object in UTF-8 with the members that the request takes, and no others. A request without a body reads
    /// as an empty object.
    /// </summary>
    public async Task<T> Body<T>()
    {
        using MemoryStream bytes = new();
        await context.Request.Body.CopyToAsync(bytes);
        try
        {
            JsonObject body =
                (bytes.Length == 0 ? new JsonObject() : JsonNode.Parse(bytes.ToArray(), documentOptions: parsing))
                    as JsonObject
                ?? throw new JsonException();
            return IsStorable(body) ? body.Deserialize<T>(shapes)! : throw new JsonException();
        }
        // Half of a surrogate pair is only found, and reported in this way, when its text is read.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Refusal.Malformed("The body is not what this request takes.");
        }
    }

    static bool IsStorable(JsonNode? node) =>
        node switch
        {
            JsonObject members => members.All(member => !member.Key.Contains('\0') && IsStorable(member.Value)),
            JsonArray items => items.All(item => item is not null && IsStorable(item)),
            _ => node.AsText()?.Contains('\0') != true && double.IsFinite(node.AsDecimal() ?? 0),
        };
}
