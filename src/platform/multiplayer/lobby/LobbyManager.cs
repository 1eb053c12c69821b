namespace Vantor.Platform;

/// <summary>
/// Runs a match: seats the players, takes every peer to the play scene once all seats are ready, and spawns an object
/// for each player there.
/// </summary>
public abstract class LobbyManager : Component
{
    public const int MaxPlayers = 4;

    /// <summary>How many seats one connection may hold: the host's holds its player's and every computer seat.</summary>
    public const int MaxPlayersPerConnection = MaxPlayers;

    readonly LobbyPlayer?[] seats = new LobbyPlayer?[MaxPlayers];

    /// <summary>The template of a seat; it carries a <see cref="LobbyPlayer"/>.</summary>
    public Node seatTemplate = null!;

    /// <summary>The template of a person's object in the play scene.</summary>
    public Node playerTemplate = null!;

    /// <summary>The other templates that the host may spawn. Their names tell them apart.</summary>
    public List<Node> spawnables = [];

    /// <summary>The scene of the match. Every peer sets it before it starts, and follows the host to no other.</summary>
    public string PlayScene { get; set; } = "";

    public bool IsInLobby { get; internal set; }

    /// <summary>The relay's id of the running match; null for a match of this device alone.</summary>
    public long? MatchId => Network.Session?.Link?.MatchId;

    public int PlayerCount
    {
        get
        {
            int count = 0;
            foreach (LobbyPlayer? seat in seats)
                count += seat.Exists() ? 1 : 0;
            return count;
        }
    }

    internal bool HasRoom => IsInLobby && PlayerCount < MaxPlayers;
    internal IEnumerable<Node> Templates => [seatTemplate, playerTemplate, .. ExtraPlayerTemplates, .. spawnables];

    /// <summary>Whatever else <see cref="PlayerTemplateFor"/> may answer.</summary>
    protected virtual IEnumerable<Node> ExtraPlayerTemplates => [];

    IEnumerable<LobbyPlayer> Players => seats.Where(SceneObjectExtensions.Exists)!;

    public LobbyPlayer? PlayerIn(int slot) => seats[slot].OrNull();

    /// <summary>Gives the host one more player of its own, if a seat is free.</summary>
    public void AddLocalPlayer()
    {
        if (Network.IsHost && HasRoom)
            AddPlayer(IMatchLink.HostPeer, Players.Count(player => player.IsOwned));
    }

    /// <summary>Takes the hosted match off the public list.</summary>
    public static void HideMatch() => Network.Host?.Link?.Hide();

    /// <summary>Tells the hosted match's relay whom a computer seat races for.</summary>
    public static void SeatComputer(string userId) => Network.Host?.Link?.SeatComputer(userId);

    /// <summary>Puts the client that holds a seat out of the match.</summary>
    public static void Dismiss(LobbyPlayer player)
    {
        if (!player.IsOwned)
            Network.Host?.Drop(player.Identity.OwnerPeer);
    }

    /// <summary>Hosts a match; without a link, for this device alone.</summary>
    protected void StartHost(IMatchLink? link = null)
    {
        Start(new HostSession(this, link));
        AddLocalPlayer();
    }

    protected void StartClient(IMatchLink link) => Start(new ClientSession(this, link));

    /// <summary>Leaves the match, which ends it if this is the host, and destroys all that was spawned.</summary>
    protected void Stop()
    {
        IsInLobby = false;
        if (Network.Session?.Manager == this)
            Network.Session.Close();
    }

    protected override void OnDestroy() => Stop();

    /// <summary>On the host: a client has taken a seat.</summary>
    protected virtual void OnClientJoined() { }

    /// <summary>On the host: a client is gone, and so are its objects.</summary>
    protected internal virtual void OnClientLeft() { }

    protected internal virtual void OnLinkEnded(LinkEnd reason) => Stop();

    /// <summary>On the host: what to wait for between all seats being ready and loading the play scene.</summary>
    protected virtual Steps LeaveLobby()
    {
        yield break;
    }

    protected virtual Node PlayerTemplateFor(LobbyPlayer seat) => playerTemplate;

    /// <summary>On the host: sets a seat's object up before it enters the play scene.</summary>
    protected virtual void PreparePlayer(LobbyPlayer seat, Node player) { }

    internal void Seat(LobbyPlayer player) => seats[player.Slot] = player;

    internal void Admit(int peer)
    {
        AddPlayer(peer, controllerId: 0);
        OnClientJoined();
    }

    internal int TemplateOf(Node copy) =>
        Templates.ToList().FindIndex(template => copy.Name == $"{template.Name}(Clone)") is >= 0 and int index
            ? index
            : throw new InvalidOperationException($"{copy} is no copy of a spawnable template.");

    /// <summary>On the host: takes everyone to the play scene if every seat is taken and ready.</summary>
    internal void BeginIfReady()
    {
        if (!IsInLobby || Players.Count(player => player.IsReady) < MaxPlayers)
            return;
        IsInLobby = false;
        Run(Begin(Network.Host!));
    }

    Steps Begin(HostSession host)
    {
        yield return Wait.For(LeaveLobby());
        if (Network.Host != host)
            yield break;

        Operation load = host.LoadScene(PlayScene);
        load.Then(_ =>
        {
            if (load.Failed)
                host.OnEnded(LinkEnd.Dropped);
            else if (Network.Host == host)
                SpawnPlayers(host);
        });
    }

    void Start(Session session)
    {
        Network.Session?.Close();
        Network.Session = session;
        IsInLobby = true;
    }

    void AddPlayer(int peer, int controllerId)
    {
        Node seat = seatTemplate.CopyOutsideScene();
        seat.Require<LobbyPlayer>().Slot = Array.FindIndex(seats, taken => !taken.Exists());
        Network.Host!.SpawnPlayer(seat, peer, controllerId);
    }

    void SpawnPlayers(HostSession host)
    {
        foreach (LobbyPlayer seat in Players)
        {
            Node player = PlayerTemplateFor(seat).CopyOutsideScene();
            PreparePlayer(seat, player);
            host.SpawnPlayer(player, seat.Identity.OwnerPeer, seat.ControllerId);
        }
    }
}
