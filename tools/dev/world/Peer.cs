namespace Vantor.Dev;

/// <summary>One device of a <see cref="World"/>, and the game that runs on it.</summary>
public sealed partial class Peer
{
    readonly World world;
    readonly int index;
    Sandbox? sandbox;
    Action<float>? stepGame;
    int starts;

    internal Peer(World world, int index, string folder)
    {
        (this.world, this.index, Folder) = (world, index, folder);
        Cable = world.Network.AddCable();
    }

    public World World => world;

    /// <summary>The device's data folder.</summary>
    public string Folder { get; }

    public Cable Cable { get; }
    public bool IsDebugBuild { get; set; }

    /// <summary>The quality that the player picked, as with <c>./play --quality</c>; none leaves it to the device.</summary>
    public int? Quality { get; set; }

    public bool IsRunning => stepGame is not null;

    /// <summary>Every line that the game has logged.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>Starts the game, as <c>./play</c> does.</summary>
    /// <param name="prepare">Runs inside the game once its services are there, before its first frame.</param>
    public Peer Start(Action? prepare = null)
    {
        sandbox = new Sandbox($"{this}");
        int seed = world.Seed * 1000 + index * 10 + starts++;
        Action<bool, string> log = Note;
        Run(() => HeadlessGame.Prepare(seed, log));
        ConnectServices();
        if (prepare is not null)
            Run(prepare);
        string? display = Display?.Name;
        stepGame = display is null ? Get(() => HeadlessGame.Start()) : Get(() => WindowedGame.Start(display));
        return this;
    }

    /// <summary>Closes the game in good order.</summary>
    public void Quit()
    {
        Run(() => HeadlessGame.Quit());
        flushServices!();
        Kill();
    }

    /// <summary>Ends the game where it stands, with nothing saved and nobody told.</summary>
    public void Kill()
    {
        bool wasPulled = Cable.IsPulled;
        Cable.Pull();
        if (!wasPulled)
            Cable.PlugIn();
        // What runs beside the game ends before its statics go: its push stream, its timers and its stalled requests.
        services?.Dispose();
        world.Clock.StopTimersOf(this);
        stall = new();
        if (Display is not null)
            sandbox?.Call(() => WindowedGame.Close(), typeof(void));
        sandbox?.ReleaseStatics();
        windowId = null;
        (sandbox, stepGame, services, flushServices) = (null, null, null, null);
    }

    public void Restart()
    {
        Quit();
        Start();
    }

    /// <summary>Cuts the device off from the server and from the other players.</summary>
    public void PullCable() => Cable.Pull();

    /// <summary>
    /// Runs code inside this device's game, where the game's statics are its own. What the code captures is copied
    /// in, so assigning to a captured variable is not seen outside.
    /// </summary>
    public void Run(Action code) => Sandbox.Call(code, typeof(void));

    /// <summary>Like <see cref="Run"/>, and brings back numbers, texts, or arrays, tuples and records of them.</summary>
    public T Get<T>(Func<T> code) => (T)Sandbox.Call(code, typeof(T))!;

    public override string ToString() => $"Player {index}";

    internal void Step() => stepGame?.Invoke(World.FrameSeconds);

    Sandbox Sandbox => sandbox ?? throw new InvalidOperationException($"{this} has not started the game.");

    void Note(bool isError, string line)
    {
        LogLines.Add(line);
        if (isError)
            world.NoteError(this, line);
    }
}
