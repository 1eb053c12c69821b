using System.Text.Json.Nodes;
using Vantor.Server;

namespace Vantor.Dev;

public sealed partial class World
{
    static readonly TimeSpan LongestServerWait = TimeSpan.FromSeconds(20);

    GameServer server = null!;

    public SimulatedNetwork Network { get; private set; } = null!;
    public Uri ServerAddress => server.Address;

    /// <summary>Writes a field of an agent with the server's own rights. The agent's game sees it at its next fetch.</summary>
    public void SetAgentField(string name, string field, JsonNode? value) =>
        Edit(async session => (await session.FindNamed(RecordClass.Users, name))!, field, value);

    /// <summary>Changes the remote configuration, as an operator does.</summary>
    public void Configure(string key, JsonNode value) => Edit(Configuration.Load, key, value);

    public void AddVoucher(string code, string reward) => OnServer(session => Vouchers.Add(session, code, reward));

    public void PushToEveryone(PushNotice notice) =>
        OnServer(session => PushMessages.Send(session, PushData.EveryoneTopic, notice));

    /// <summary>Moves the clock on without any frames, and lets the server do its daily work.</summary>
    public void SkipDays(int days)
    {
        Clock.Advance(TimeSpan.FromDays(days));
        Task.Run(server.RunDailyJobs).GetAwaiter().GetResult();
    }

    void Edit(Func<Session, Task<Server.Record>> find, string field, JsonNode? value) =>
        OnServer(async session =>
        {
            Server.Record record = await find(session);
            record[field] = value;
            await session.Update(record);
        });

    void OnServer(Func<Session, Task> work) =>
        Task.Run(() => server.Get<Database>().Write(work)).GetAwaiter().GetResult();

    void StartServer()
    {
        ServerOptions options = new(folder.CreateSubdirectory("server").FullName)
        {
            Clock = Clock,
            Seed = Seed,
            PasswordIterations = 1,
            RelaysOverUdp = false,
        };
        server = Task.Run(() => GameServer.Start(options)).GetAwaiter().GetResult();
        Network = new SimulatedNetwork(server.Relay, Seed);
    }

    /// <summary>Requests are answered inside the frame that makes them; this waits for what the server does unasked.</summary>
    void WaitForServer()
    {
        if (!SpinWait.SpinUntil(() => !server.IsBusy, LongestServerWait))
            throw new ScriptFailure(this, "The server did not come to rest.");
    }

    void StopServer() => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
