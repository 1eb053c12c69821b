using System.Text.Json;

namespace Vantor.Online;

/// <summary>
/// The options for what the client writes and reads. The cache that learns the client's own types is the client's,
/// so a copy of the client that is unloaded takes it along.
/// </summary>
static class ClientJson
{
    public static JsonSerializerOptions Options { get; } = Json.NewOptions();
}
