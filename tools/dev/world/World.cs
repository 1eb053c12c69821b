using System.Runtime.CompilerServices;

namespace Vantor.Dev;

/// <summary>
/// Whole games in one process: the real server and any number of devices, without a window, on one virtual clock. The
/// same seed and the same script give the same game.
/// </summary>
public sealed partial class World : IDisposable
{
    public const float FrameSeconds = 1f / Engine.FramesPerSecond;

    static readonly DateTimeOffset FirstMorning = new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantor-world-");
    readonly List<Peer> peers = [];
    readonly List<string> errors = [];
    readonly List<string> expectedErrors = [];

    /// <param name="ownNames">
    /// Whether agents may sign up under the names that scripts give them; otherwise only under names that the server
    /// offers, as on a server of the internet.
    /// </param>
    public World(int seed = 1, bool ownNames = true)
    {
        Seed = seed;
        OwnNames = ownNames;
        Network = new SimulatedNetwork(seed);
        StartServer();
    }

    public int Seed { get; }
    public bool OwnNames { get; }
    public WorldClock Clock { get; } = new(FirstMorning);
    public IReadOnlyList<Peer> Peers => peers;
    public int Frame { get; private set; }
    public float Seconds => Frame * FrameSeconds;

    /// <summary>The logged errors that nobody asked for.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Whether such an error ends the script with an exception; otherwise it is only noted.</summary>
    public bool StopsAtErrors { get; set; } = true;

    public Peer this[int index] => peers[index];

    /// <summary>Raised before each frame, for scripted players that act all the time.</summary>
    public event Action? Stepping;

    /// <summary>Another copy of the game on a peer's device: it starts on the same data folder.</summary>
    public Peer AddCopyOf(Peer device)
    {
        peers.Add(new Peer(this, peers.Count, device.Folder));
        return peers[^1];
    }

    /// <summary>A device with an empty data folder, on which the game has not been started.</summary>
    public Peer AddDevice()
    {
        peers.Add(new Peer(this, peers.Count, folder.CreateSubdirectory($"device{peers.Count}").FullName));
        return peers[^1];
    }

    /// <summary>Lets logged errors that contain this text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stepping?.Invoke();
            Frame++;
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Network.Advance(FrameSeconds);
            foreach (Peer peer in peers)
            {
                WaitForServer();
                peer.Step();
            }

            if (StopsAtErrors && errors.Count > 0)
                throw new ScriptFailure(this, $"An error was logged.\n{string.Join('\n', errors)}");
        }
    }

    public void RunFor(float seconds) => Step(Mathx.CeilToInt(seconds * Engine.FramesPerSecond));

    public void RunUntil(
        Func<bool> condition,
        float within = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float deadline = Seconds + within; !condition(); Step())
            if (Seconds > deadline)
                throw new ScriptFailure(this, $"Waited {within} s in vain for {what}.");
    }

    public void Dispose()
    {
        peers.ForEach(peer => peer.Kill());
        StopServer();
        folder.Delete(recursive: true);
    }

    internal void NoteError(Peer peer, string line)
    {
        if (!expectedErrors.Exists(line.Contains))
            errors.Add($"{peer}: {line}");
    }
}
