using System.Text.Json.Nodes;
using Vantor.Server;

namespace Vantor.Dev;

public sealed partial class World
{
    static readonly TimeSpan LongestServerWait = TimeSpan.FromSeconds(20);

    const int ServerSeedStride = 1000;

    GameServer? server;
    Uri? address;
    int serverStarts;
    float serverBackAt;

    public SimulatedNetwork Network { get; }
    public Uri ServerAddress => address!;

    /// <summary>Whether the devices can reach the server.</summary>
    public bool IsServerUp => Seconds >= serverBackAt;

    /// <summary>Writes a field of an agent with the server's own rights. The agent's game sees it at its next fetch.</summary>
    public void SetAgentField(string name, string field, JsonNode? value) =>
        Edit(async session => (await session.FindNamed(RecordClass.Users, name))!, field, value);

    /// <summary>
    /// Gives the agent and every computer-driven user these trophies, as if each had just raced: the agent its own, the
    /// others theirs by their place in the order of their ids.
    /// </summary>
    public void SetRecentTrophies(string name, int own, Func<int, int> computers) =>
        OnServer(async session =>
        {
            List<Server.Record> others = await ComputerUsers.All(session);
            foreach (
                (Server.Record user, int trophies) in others
                    .OrderBy(user => user.Id, StringComparer.Ordinal)
                    .Select((user, index) => (user, computers(index)))
                    .Append(((await session.FindNamed(RecordClass.Users, name))!, own))
            )
            {
                (user[UserFields.Trophies], user[UserFields.LastGamePlayed]) = (trophies, Json.Date(session.Now));
                await session.Update(user);
            }
        });

    /// <summary>Writes a field of an agency with the server's own rights.</summary>
    public void SetAgencyField(string name, string field, JsonNode? value) =>
        Edit(async session => (await session.FindNamed(RecordClass.Agencies, name))!, field, value);

    /// <summary>Reads a field of an agent as the server holds it.</summary>
    public JsonNode? AgentField(string name, string field) => Named(RecordClass.Users, name)?[field]?.DeepClone();

    /// <summary>Reads a field of an agency as the server holds it; null too when no agency has that name.</summary>
    public JsonNode? AgencyField(string name, string field) => Named(RecordClass.Agencies, name)?[field]?.DeepClone();

    Server.Record? Named(RecordClass kind, string name) =>
        Task.Run(() => Server.Get<Database>().Read(session => session.FindNamed(kind, name))).GetAwaiter().GetResult();

    /// <summary>The names of the analytics events that the server has stored, in the order they happened.</summary>
    public string[] AnalyticsEvents() =>
        [
            .. Task.Run(() =>
                    Server
                        .Get<Database>()
                        .Read(session => session.All<string>("select name from analytics order by at"))
                )
                .GetAwaiter()
                .GetResult(),
        ];

    /// <summary>
    /// Runs on while the server waits for the reports of players who left a closed match, which may still be on their
    /// way, until it has scored the match without them.
    /// </summary>
    public void WaitForLateReports() => RunFor((float)RunClass.ReportGrace.TotalSeconds + 2);

    /// <summary>Changes the remote configuration, as an operator does.</summary>
    public void Configure(string key, JsonNode value) => Edit(Configuration.Load, key, value);

    public void AddVoucher(string code, string reward) => OnServer(session => Vouchers.Add(session, code, reward));

    public void PushToEveryone(PushNotice notice) =>
        OnServer(session => PushMessages.Send(session, PushData.EveryoneTopic, notice));

    /// <summary>Moves the clock on without any frames, and lets the server do its daily work.</summary>
    public void SkipDays(int days)
    {
        Clock.Advance(TimeSpan.FromDays(days));
        Task.Run(Server.RunDailyJobs).GetAwaiter().GetResult();
    }

    void Edit(Func<Session, Task<Server.Record>> find, string field, JsonNode? value) =>
        OnServer(async session =>
        {
            Server.Record record = await find(session);
            record[field] = value;
            await session.Update(record);
        });

    void OnServer(Func<Session, Task> work) =>
        Task.Run(() => Server.Get<Database>().Write(work)).GetAwaiter().GetResult();

    GameServer Server => server ?? throw new ScriptFailure(this, "The server is down.");

    /// <summary>
    /// Restarts the server on its own data and address between two frames, as a crash and a restart would, and leaves
    /// it out of the devices' reach for so many seconds. The address stays the server's all along, so nothing else can
    /// take it meanwhile.
    /// </summary>
    public void RestartServer(float downFor)
    {
        StopServer();
        StartServer();
        serverBackAt = Seconds + downFor;
    }

    void StopServer()
    {
        if (server is null)
            return;
        Network.LoseRelay();
        Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        server = null;
    }

    void StartServer()
    {
        // A server's dice start again with it; the same seed would deal ids that are taken.
        ServerOptions options = new(folder.CreateSubdirectory("server").FullName)
        {
            Clock = Clock,
            Seed = Seed * ServerSeedStride + serverStarts++,
            PasswordIterations = 1,
            RelaysOverUdp = false,
            OwnNames = OwnNames,
            Listen = address ?? new ServerOptions("").Listen,
        };
        server = Task.Run(() => GameServer.Start(options)).GetAwaiter().GetResult();
        address = server.Address;
        Network.Relay = server.Relay;
    }

    /// <summary>Requests are answered inside the frame that makes them; this waits for what the server does unasked.</summary>
    void WaitForServer()
    {
        if (server is not null && !SpinWait.SpinUntil(() => server.BusyWith is null, LongestServerWait))
            throw new ScriptFailure(this, $"The server did not come to rest: {server.BusyWith}.");
    }
}
