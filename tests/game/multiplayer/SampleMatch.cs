/*
 * Sets up a small match inside one peer and records what happens there as lines in Journal, which
 * the tests read. Begin builds scene, templates and manager in code, then starts a host or a
 * client on the given line. Words sent with Say are handled on the host, which passes them on with
 * Hear, and Hear journals them at each receiver.
 */
using Vantor.Online;

namespace Vantor.Game.Tests;

/// <summary>The smallest game that uses all of the multiplayer layer: players who talk and move, and a door in the scene.</summary>
sealed class SampleMatch : LobbyManager
{
    public static SampleMatch Current { get; private set; } = null!;
    public static List<string> Journal { get; } = [];
    public static Talker Own => Scenes.FindAll<Talker>().Single(talker => talker.IsOwned);
    public static Talker Door => Scenes.FindNamed("Door")!.Require<Talker>();

    public static void Begin(IRelayLine line, bool hosting)
    {
        Log.Written += (severity, text) => Journal.Add($"{severity}: {text}");
        Scenes.Offer("Play", () => new Node("Play").With(Networked("Door", new Talker())));
        Current = Node.Create("Match").Add(new SampleMatch());
        // The manager has to outlive the change from the lobby to the "Play" scene.
        Current.Node.KeepAcrossScenes();
        Current.PlayScene = "Play";
        Current.seatTemplate = Networked("Seat", new ReadySeat());
        Current.playerTemplate = Networked("Player", new Talker()).With(new NetworkMovement());
        // Host and clients run this same setup, so a template number in a spawn message means the
        // same thing to both.
        Current.spawnables = [Networked("Ball", new Talker()), Networked("Kite", new SpawnHandler())];
        if (hosting)
            Current.StartHost(new RelayLink(1, line));
        else
            Current.StartClient(new RelayLink(1, line));
    }

    static Node Networked(string name, NetworkComponent part) => new Node(name).With(new NetworkIdentity(), part);

    sealed class ReadySeat : LobbyPlayer
    {
        /// <summary>
        /// Reports ready without any input, so a full lobby starts the match by itself.
        /// </summary>
        protected override void OnOwned() => ReportReady();
    }
}

sealed class Talker : NetworkComponent
{
    /// <summary>
    /// Hear is still null while this field is initialised, but the lambda reads it only when a
    /// command runs.
    /// </summary>
    public static readonly Command<Talker, string> Say = new("CmdSay", 1, (talker, words) => Hear!.Send(talker, words));
    public static readonly RemoteCall<Talker, string> Hear = new(
        "RpcHear",
        2,
        (_, words) => SampleMatch.Journal.Add(words)
    );

    public Talker() => Mood = Sync(0, mood => SampleMatch.Journal.Add($"mood {mood}"));

    public Synced<int> Mood { get; }

    /// <summary>
    /// By the first frame the spawned values are in place. The test is on the start of the name
    /// because copies are called, for example, "Kite(Clone)".
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (Node.Name.StartsWith("Ball"))
            SampleMatch.Journal.Add($"ball in mood {Mood.Value} at {Node.Position.X}");
    }
}
