/*
 * Answers the game's online and device services in process, from two dictionaries, a folder of
 * files and a relay that the creator passes in. Install puts this one object into the slots of
 * Services and seeds the rows if they are empty; after that the game calls it through those
 * interfaces. Accounts, records and queries work on rows keyed "Class/id", and a match is kept in
 * the other dictionary while its traffic goes through the relay. Results come back as operations
 * that are already complete, so no call waits on a network. A user must be logged in before a
 * match is created or joined, because the ticket carries that user's id.
 */
using Vantor.Online;
using Vantor.Server;

namespace Vantor.Dev;

// TODO(lead): delete when the real server is in the world
sealed class Stopgap(
    Dictionary<string, Dictionary<string, object?>> rows,
    Dictionary<long, (string Name, int Size, byte[] Key, int Players, bool Listed)> matches,
    Relay relay,
    Func<MatchPass, IRelayLine> line,
    TimeProvider time,
    string folder,
    bool debug
)
    : IBackend,
        INetwork,
        IPush,
        IStore,
        IAdverts,
        IGameService,
        ILinks,
        IAnalytics,
        IDevice,
        IBrowser,
        IShare,
        INotifications,
        IFiles,
        ISecrets,
        IContentCache,
        IMatchService
{
    DateTime Now => time.GetUtcNow().UtcDateTime;

    public void Install()
    {
        (
            Services.Backend,
            Services.Network,
            Services.Push,
            Services.Store,
            Services.Adverts,
            Services.GameService,
            Services.Links,
            Services.Analytics
        ) = (this, this, this, this, this, this, this, this);
        (
            Services.Device,
            Services.Browser,
            Services.Share,
            Services.Notifications,
            Services.Files,
            Services.Settings,
            Services.Secrets,
            Services.Content,
            Services.Matches
        ) = (this, this, this, this, this, this, this, this, this);
        (Services.Pages, Services.Clock) = (new(new Uri("http://localhost/")), new(time));
        // Rows that are already there are kept, so a second instance given the same dictionary
        // joins the existing data instead of seeding it again.
        if (rows.Count > 0)
            return;
        // This row goes in first, so the count in the ids below starts at 1: the four agents
        // become User/ai1 to User/ai4.
        rows[$"{Classes.Config}/{RemoteConfig.Id}"] = new()
        {
            ["minVersion"] = "0.9",
            ["MaxPingForHosts"] = 1d,
            ["MaxPingForClients"] = 1d,
        };
        string[] names = [CardNames.Pibbert, CardNames.Perrilyn, CardNames.Mossgrove, CardNames.Snidewick];
        foreach (string name in names)
            rows[$"User/ai{rows.Count}"] = new()
            {
                ["username"] = "Agent " + name.Split(' ')[0],
                ["isAI"] = true,
                ["starLevel"] = 1L,
                ["trophies"] = 30L,
                ["UserIcon"] = 1L,
                [UserFields.CharacterCards] = Cards([name]),
                [UserFields.EquipmentCards] = Cards(CardNames.StarterEquipment),
            };
        static string Cards(IEnumerable<string> all)
        {
            // The text comes from CardCollection itself, so it has the form that class writes.
            var c = new CardCollection();
            foreach (var n in all)
                c.Add(n, 1);
            return c.ToString();
        }
    }

    /// <summary>
    /// The task is complete before the caller sees it. Methods that return a plain Operation pass
    /// 0, a number that carries nothing.
    /// </summary>
    static Operation<T> Ok<T>(T value) => Operation.From(Task.FromResult(value));

    /// <summary>
    /// The refusal travels inside the task, so the call itself returns normally and the failure
    /// shows up in the operation.
    /// </summary>
    static Operation<T> No<T>() => Operation.From(Task.FromException<T>(new RefusalException("No.")));

    /// <summary>
    /// The key must name an existing row, or the lookup in Fill throws. Only the first two parts
    /// around a slash count, so an id must not contain one.
    /// </summary>
    BackendRecord Record(string key) => Fill(new BackendRecord(key.Split('/')[0], key.Split('/')[1]));

    BackendRecord Fill(BackendRecord r)
    {
        // A Tuple holds the key of another row and is replaced by that record, loaded in turn with
        // its own references. Rows must therefore not refer to each other in a circle. A row keeps
        // no times of its own, so the current time stands in for both.
        r.Load(
            rows[$"{r.ClassName}/{r.Id}"]
                .ToDictionary(p => p.Key, p => p.Value is Tuple<string> t ? Record(t.Item1) : p.Value),
            Now,
            Now
        );
        return r;
    }

    public BackendRecord? CurrentUser { get; private set; }
    /// <summary>
    /// Handlers are accepted and dropped, here and in the three events below, so nothing subscribed
    /// to them is ever called.
    /// </summary>
    public event Action<string>? SessionChanged
    {
        add { }
        remove { }
    }
    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }
    public event Action<PushMessage>? MessageReceived
    {
        add { }
        remove { }
    }
    public event Action<string> Received
    {
        add { }
        remove { }
    }

    public void RestoreSession(string text) { }

    public Operation SignUp(string username, string password)
    {
        // The count is taken before the row is added: with the five seeded rows, the first sign-up
        // becomes User/u5.
        rows[$"User/u{rows.Count}"] = new() { ["username"] = username };
        return LogIn(username, password);
    }

    public Operation LogIn(string username, string password)
    {
        // Rows of other classes are searched too, but one without a username gives null and
        // matches no real name. A failed search leaves CurrentUser as it was.
        if (rows.Keys.FirstOrDefault(k => Equals(rows[k].GetValueOrDefault("username"), username)) is not { } key)
            return No<int>();
        CurrentUser = Record(key);
        return Ok(0);
    }

    public void LogOut() => CurrentUser = null;

    public Operation ChangePassword(string password) => Ok(0);

    public Operation Save(BackendRecord r)
    {
        // Confirm has to come first, because the row's key and contents are read from the record
        // after it. A referenced record is stored only as its key, such as "User/u5", which Fill
        // turns back into a record.
        r.Confirm(r.Changes.Count, $"r{rows.Count}", Now);
        rows[$"{r.ClassName}/{r.Id}"] = r.Stored.ToDictionary(
            p => p.Key,
            p => p.Value is BackendRecord o ? Tuple.Create($"{o.ClassName}/{o.Id}") : p.Value
        );
        return Ok(0);
    }

    public Operation Fetch(BackendRecord r) => Ok(Fill(r));

    public Operation Delete(BackendRecord r) => Ok(0);

    public Operation<BackendRecord> Get(string c, string id) =>
        rows.ContainsKey($"{c}/{id}") ? Ok(Record($"{c}/{id}")) : No<BackendRecord>();

    /// <summary>
    /// Loads each row of the class and keeps those that meet all conditions; no match gives an
    /// empty array, not a refusal. The slash in the prefix keeps a class from matching another
    /// whose name merely begins the same. A record is compared by id and other values by their
    /// text, so 1 and 1L are equal.
    /// </summary>
    public Operation<BackendRecord[]> Find(Query q) =>
        Ok(
            rows.Keys.Where(k => k.StartsWith(q.ClassName + "/"))
                .Select(Record)
                .Where(r =>
                    q.Conditions.All(c =>
                        c.Test switch
                        {
                            Is.EqualTo => c.Value is BackendRecord o
                                ? r.Reference(c.Field)?.Id == o.Id
                                : $"{r[c.Field]}" == $"{c.Value}",
                            Is.OneOf => ((IEnumerable<string>)c.Value!).Contains(r.Text(c.Field)),
                            _ => true,
                        }
                    )
                )
                .ToArray()
        );

    public Operation<string> Call(string function, params (string Name, object? Value)[] parameters) =>
        Ok(function == Functions.Time ? Now.ToString("O") : $"Speedy Gherkin {rows.Count}");

    public Operation<BackendRecord?> CallForUser(string function, params (string Name, object? Value)[] parameters) =>
        Ok<BackendRecord?>(null);

    public Reachability Reachability => Reachability.LocalNetwork;

    public Operation<int> Ping() => Ok(5);

    public void Listen(params string[] topics) { }

    public Operation<Product[]> Open(IEnumerable<string> productIds) =>
        Ok(productIds.Select(id => new Product(id, id, "$0.99")).ToArray());

    /// <summary>
    /// Products can be listed but not bought, which is why no purchase is ever left undelivered.
    /// </summary>
    public Operation<Purchase> Buy(Product product) => No<Purchase>();

    public IReadOnlyList<Purchase> Undelivered => [];

    public void Finish(Purchase purchase) { }

    public bool IsReady(string placement) => false;

    public Operation<AdvertResult> Show(string placement) => Ok(AdvertResult.Failed);

    public Gamer? Player => null;

    public Operation<Gamer> SignIn() => No<Gamer>();

    public Operation<string> Shorten(string address, string title, string description, string picture) => Ok(address);

    public void Send(string name, IEnumerable<(string Name, object Value)> parameters) { }

    public string Language => "en";
    public int MemoryMegabytes => 8000;
    public int ShaderLevel => 33;
    public bool IsDebugBuild => debug;

    public void KeepAwake() { }

    public void CopyToClipboard(string text) { }

    public void Quit() { }

    public void Open(string address) { }

    public void Share(string subject, string text) { }

    public void Schedule(int id, TimeSpan delay, string title, string text) { }

    public void Cancel(int id) { }

    public void ClearShown() { }

    /// <summary>
    /// Files, settings and secrets share this one flat folder, so a key and a file of the same name
    /// are the same file.
    /// </summary>
    string At(string name) => Path.Combine(folder, name);

    public byte[]? Read(string name) => File.Exists(At(name)) ? File.ReadAllBytes(At(name)) : null;

    public bool TryWrite(string name, byte[] contents)
    {
        File.WriteAllBytes(At(name), contents);
        return true;
    }

    /// <summary>
    /// An existing target is replaced, so new contents can be written under another name and then
    /// moved over the old.
    /// </summary>
    public void Move(string name, string newName) => File.Move(At(name), At(newName), true);

    public void Delete(string name) => File.Delete(At(name));

    public string NewId() => Guid.NewGuid().ToString();

    public string? Get(string key) => File.Exists(At(key)) ? File.ReadAllText(At(key)) : null;

    public void Set(string key, string value) => File.WriteAllText(At(key), value);

    public void Clear() { }

    public string BaseAddress => Installation.HostedContentFolder + "/";
    public long BytesFree => 100;
    public long BytesOccupied => 1;

    /// <summary>
    /// An address is a path on disk here, as BaseAddress is a local folder. A missing file throws
    /// from the call itself, not through the operation.
    /// </summary>
    public Operation<Bundle> Fetch(string address, string hash) => Ok(new Bundle(File.ReadAllBytes(address)));

    public Operation<Bundle> FetchLatest(string address, int version) => Fetch(address, "");

    public bool IsCached(string address, string hash) => true;

    public void ExpireAfter(TimeSpan delay) { }

    public Operation<IReadOnlyList<ListedMatch>> List(int skill) =>
        Ok<IReadOnlyList<ListedMatch>>([
            .. matches
                .Where(m => m.Value.Listed)
                .Select(m => new ListedMatch(m.Key, m.Value.Name, m.Value.Players, m.Value.Size)),
        ]);

    public Operation<IMatchLink> Create(string name, int size, bool listed, int skill)
    {
        // Ticks divided by 10000 are milliseconds, and the factor 100 leaves two digits for the
        // number of matches. With 3 matches held, millisecond 5000 gives 500003, so matches made
        // within one millisecond still differ.
        long id = Now.Ticks / 10000 * 100 + matches.Count;
        matches[id] = (name, size, MatchTicket.NewKey(), 1, listed);
        // The relay gets the key just stored, the same one Join signs tickets with. Both steps
        // must precede Join, which looks the match up and then lets the creator in like any other
        // player.
        relay.Open(id, CurrentUser!.Id, size, listed, matches[id].Key);
        return Join(id);
    }

    public Operation<IMatchLink> Join(long id) =>
        !matches.ContainsKey(id)
            ? No<IMatchLink>()
            : Ok<IMatchLink>(
                new RelayLink(
                    id,
                    line(new MatchPass(id, null, 0, MatchTicket.Issue(id, CurrentUser!.Id, matches[id].Key)))
                )
            );
}
