using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Online;

/// <summary>Bundles from the game's server, kept in a folder with one file for each address and version.</summary>
/// <param name="http">A client whose base address is the server.</param>
/// <param name="folder">The cache's own folder.</param>
/// <param name="inBackground">Runs a piece of work off the main thread.</param>
/// <param name="clock">What a download's silence is measured on.</param>
public sealed class ContentCache(
    HttpClient http,
    string folder,
    Func<Func<Task<Bundle>>, Task<Bundle>> inBackground,
    TimeProvider clock
) : IContentCache
{
    const int LargestBundle = 128 << 20;
    static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(20);

    readonly DirectoryInfo files = Directory.CreateDirectory(folder);

    // Downloads finish off the main thread while the game expires and measures the files, so each touch of the
    // folder holds this; the downloads themselves do not.
    readonly Lock guard = new();

    // Relative, because the server inside the game listens on a different port each time.
    public string BaseAddress => "content/";

    public long BytesFree => new DriveInfo(folder).AvailableFreeSpace;
    public long BytesOccupied
    {
        get
        {
            lock (guard)
                return files.EnumerateFiles().Sum(file => file.Length);
        }
    }

    public bool IsCached(string address, string hash)
    {
        lock (guard)
            return File.Exists(PathOf(address, hash));
    }

    public Operation<Bundle> Fetch(string address, string hash) =>
        Start(async report =>
        {
            if (ReadCached(PathOf(address, hash)) is { } cached && cached.Hash == hash)
                return cached;

            (byte[] file, _) = (await Download(address, knownTag: null, report))!.Value;
            var bundle = new Bundle(file);
            if (bundle.Hash != hash)
                throw new InvalidDataException("It is not the bundle that the manifest lists.");
            Store(address, hash, file);
            return bundle;
        });

    public Operation<Bundle> FetchLatest(string address, int version) =>
        Start(async report =>
        {
            string path = PathOf(address, $"{version}");
            (Bundle? cached, string? knownTag) = ReadCachedWithTag(path);
            try
            {
                if (await Download(address, knownTag, report) is not var (file, tag))
                    return cached!;

                var bundle = new Bundle(file);
                Store(address, $"{version}", file, tag);
                return bundle;
            }
            catch (Exception problem)
                when (cached is not null && problem is HttpRequestException or OperationCanceledException)
            {
                return cached;
            }
        });

    public void ExpireAfter(TimeSpan delay)
    {
        lock (guard)
            foreach (FileInfo file in files.GetFiles().Where(file => file.LastWriteTimeUtc + delay < DateTime.UtcNow))
                file.Delete();
    }

    Operation<Bundle> Start(Func<Action<float>, Task<Bundle>> work)
    {
        Operation<Bundle>? operation = null;
        return operation = Operation.From(inBackground(() => work(progress => operation?.Progress = progress)));
    }

    /// <summary>The file and its entity tag; none when the host still has the file with the known tag.</summary>
    async Task<(byte[] File, string? Tag)?> Download(string address, string? knownTag, Action<float> report)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        if (EntityTagHeaderValue.TryParse(knownTag, out EntityTagHeaderValue? tag))
            request.Headers.IfNoneMatch.Add(tag);

        using var silence = new CancellationTokenSource(LongestSilence, clock);
        using HttpResponseMessage response = await http.SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            silence.Token
        );
        if (response.StatusCode == HttpStatusCode.NotModified && tag is not null)
            return null;
        if (response.EnsureSuccessStatusCode().Content.Headers.ContentLength is not ({ } length and <= LargestBundle))
            throw new InvalidDataException("The host gave no believable length.");

        const int Piece = 256 << 10;
        var file = new byte[length];
        using Stream body = await response.Content.ReadAsStreamAsync(silence.Token);
        for (int at = 0; at < file.Length; at += Piece)
        {
            report((float)at / file.Length);
            silence.CancelAfter(LongestSilence);
            await body.ReadExactlyAsync(file.AsMemory(at, Math.Min(Piece, file.Length - at)), silence.Token);
        }
        return (file, response.Headers.ETag?.ToString());
    }

    Bundle? ReadCached(string path)
    {
        lock (guard)
            try
            {
                var bundle = new Bundle(File.ReadAllBytes(path));
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
                return bundle;
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException)
            {
                return null;
            }
    }

    /// <summary>The cached file and the entity tag that came with it, if both are still there.</summary>
    (Bundle?, string?) ReadCachedWithTag(string path)
    {
        lock (guard)
        {
            Bundle? cached = ReadCached(path);
            string tagPath = $"{path}.tag";
            return (cached, cached is not null && File.Exists(tagPath) ? File.ReadAllText(tagPath) : null);
        }
    }

    /// <summary>Puts a file in place in one move, in place of the address's other versions.</summary>
    void Store(string address, string version, byte[] file, string? tag = null)
    {
        lock (guard)
        {
            foreach (FileInfo outdated in files.GetFiles($"{Digest(address)}-*"))
                outdated.Delete();

            string path = PathOf(address, version);
            File.WriteAllBytes($"{path}.part", file);
            File.Move($"{path}.part", path, overwrite: true);
            if (tag is not null)
                File.WriteAllText($"{path}.tag", tag);
        }
    }

    // Names come from the host's manifest, so they reach the file system only as digests.
    string PathOf(string address, string version) => Path.Combine(folder, $"{Digest(address)}-{Digest(version)}");

    static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 12);
}
