namespace Vantor.Platform;

/// <summary>Downloads bundles from the content host and keeps them on the device, keyed by address and version.</summary>
public interface IContentCache
{
    /// <summary>The content host's address, ending in a slash.</summary>
    string BaseAddress { get; }

    long BytesFree { get; }
    long BytesOccupied { get; }

    /// <summary>The bundle with this content hash: the cached copy if it is sound, otherwise a fresh download.</summary>
    Operation<Bundle> Fetch(string address, string hash);

    /// <summary>A bundle whose hash is not known beforehand: the cached copy unless the host has a newer one.</summary>
    Operation<Bundle> FetchLatest(string address, int version);

    bool IsCached(string address, string hash);

    /// <summary>Removes the bundles that have not been used for so long.</summary>
    void ExpireAfter(TimeSpan delay);
}
