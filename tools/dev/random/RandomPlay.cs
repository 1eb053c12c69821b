using System.Security.Cryptography;
using System.Text;

namespace Vantor.Dev;

/// <param name="Races">How many times a player was racing, counting from its start.</param>
/// <param name="Hash">Covers every step that every player took.</param>
public sealed record RandomPlayReport(int Steps, int Races, int ServerRestarts, int LineDrops, string Hash);

/// <summary>A random player stumbled on a fault. The seed and the step are enough to meet it again.</summary>
public sealed class RandomPlayFailure(int seed, int step, IEnumerable<string> lastSteps, Exception fault)
    : Exception(
        $"The random play of seed {seed} failed at step {step}.\nIts last steps:\n{string.Join('\n', lastSteps)}\n{fault.Message}",
        fault
    );

/// <summary>
/// Random players on several devices for thousands of steps, across menus and races, on a line that drops and a server
/// that goes down now and then. After every step no error has been logged and no balance is below zero; every so
/// often each player has to find its way home and into a race. The same seed takes the same steps.
/// </summary>
public sealed class RandomPlay(int seed, int players = 2)
{
    const int MostFramesBetweenSteps = 20;
    const int ServerDownOneIn = 300;
    const int LineDropOneIn = 150;
    const int StepsBetweenWeathers = 100;
    const int StepsRemembered = 12;
    const float LongestOutage = 12;

    static readonly double[] Losses = [0, 0, 0.05, 0.2];
    static readonly int[] Latencies = [0, 40, 150];

    readonly Random faults = new(seed);
    readonly Queue<string> lastSteps = new();
    readonly List<(float At, Action Mend)> mending = [];
    int races;
    int serverRestarts;
    int lineDrops;

    /// <summary>Is given every step as it is taken, for following a run that fails.</summary>
    public Action<string>? Trail { get; init; }

    /// <summary>Each player has to find its way home and into a race after so many steps.</summary>
    public int StepsBetweenWaysHome { get; init; } = 500;

    public RandomPlayReport Run(int steps)
    {
        using World world = World.WithPlayers(players, seed: seed);
        // The game logs some failures of the server or the line as errors, and names the cause in them.
        world.ExpectError(PeerRequests.Refused);
        world.ExpectError(PeerRequests.Lost);
        RandomPlayer[] hands =
        [
            .. world.Peers.Select((peer, index) => new RandomPlayer(peer, new Random(seed * 100 + index))),
        ];
        bool[] wasRacing = new bool[hands.Length];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        int step = 0;
        try
        {
            for (step = 1; step <= steps; step++)
            {
                Weather(world, hash, step);
                foreach (RandomPlayer hand in hands)
                    Note(hash, step, $"{hand.Peer} {hand.Act()}");
                world.Step(faults.Next(1, MostFramesBetweenSteps));
                Mend(world);
                foreach ((int index, RandomPlayer hand) in hands.Index())
                {
                    CheckBalances(hand.Peer);
                    bool isRacing = hand.Peer.IsRacing;
                    races += isRacing && !wasRacing[index] ? 1 : 0;
                    wasRacing[index] = isRacing;
                }
                if (step % StepsBetweenWaysHome == 0 || step == steps)
                    TakeEveryoneHome(world, hands, hash, step);
            }
        }
        catch (Exception fault)
        {
            throw new RandomPlayFailure(seed, step, lastSteps, fault);
        }

        string digest = Convert.ToHexStringLower(hash.GetCurrentHash())[..16];
        return new RandomPlayReport(steps, races, serverRestarts, lineDrops, digest);
    }

    /// <summary>Changes the line now and then, drops a device off it for a while, or takes the server down.</summary>
    void Weather(World world, IncrementalHash hash, int step)
    {
        if (step % StepsBetweenWeathers == 1)
        {
            world.Network.Loss = Losses[faults.Next(Losses.Length)];
            world.Network.Latency = TimeSpan.FromMilliseconds(Latencies[faults.Next(Latencies.Length)]);
            Note(
                hash,
                step,
                $"The line loses {world.Network.Loss:P0} with {world.Network.Latency.TotalMilliseconds} ms"
            );
        }

        float seconds = 1 + (float)faults.NextDouble() * LongestOutage;
        if (world.IsServerUp && faults.Next(ServerDownOneIn) == 0)
        {
            world.RestartServer(downFor: seconds);
            serverRestarts++;
            Note(hash, step, $"The server goes down for {seconds:F1} s");
        }

        Peer peer = world[faults.Next(world.Peers.Count)];
        if (!peer.Cable.IsPulled && faults.Next(LineDropOneIn) == 0)
        {
            peer.PullCable();
            lineDrops++;
            mending.Add((world.Seconds + seconds, peer.Cable.PlugIn));
            Note(hash, step, $"{peer} drops off the line for {seconds:F1} s");
        }
    }

    void Mend(World world)
    {
        foreach ((_, Action mend) in mending.Where(fault => fault.At <= world.Seconds).ToList())
            mend();
        mending.RemoveAll(fault => fault.At <= world.Seconds);
    }

    /// <summary>Ends every fault, then proves that each player can still get home and into a race.</summary>
    void TakeEveryoneHome(World world, RandomPlayer[] hands, IncrementalHash hash, int step)
    {
        world.Network.Loss = 0;
        mending.ForEach(due => due.Mend());
        mending.Clear();
        world.RunUntil(() => world.IsServerUp, LongestOutage + 1);
        foreach (RandomPlayer hand in hands)
        {
            Note(hash, step, $"{hand.Peer} goes home");
            CheckBalancesOnServer(hand.Peer);
            hand.LetGo();
            hand.Peer.GoHome();
            hand.Peer.RaceFromHome();
        }
    }

    static void CheckBalances(Peer peer)
    {
        if (peer.Get(OverdrawnInGame) is { } overdrawn)
            throw new ScriptFailure(peer.World, $"{peer} holds {overdrawn}.");
    }

    static void CheckBalancesOnServer(Peer peer)
    {
        World world = peer.World;
        string name = peer.Get(() => BackendDataManager.Instance.LocalUser!.Username);
        string? overdrawn = Overdrawn(
            (int?)world.AgentField(name, UserFields.Coins) ?? 0,
            (int?)world.AgentField(name, UserFields.PremiumCurrency) ?? 0,
            (string?)world.AgentField(name, UserFields.CharacterCards) ?? "",
            (string?)world.AgentField(name, UserFields.EquipmentCards) ?? ""
        );
        if (overdrawn is not null)
            throw new ScriptFailure(world, $"The server holds {overdrawn} for {peer}.");
    }

    /// <summary>Inside a game: as <see cref="Overdrawn"/>, for the signed-in player.</summary>
    static string? OverdrawnInGame() =>
        BackendDataManager.Instance?.LocalUser is { } user
            ? Overdrawn(
                user.Number(UserFields.Coins),
                user.Number(UserFields.PremiumCurrency),
                user.Text(UserFields.CharacterCards),
                user.Text(UserFields.EquipmentCards)
            )
            : null;

    /// <summary>The first balance that is below zero, if there is one.</summary>
    static string? Overdrawn(int coins, int pies, params string[] collections)
    {
        IEnumerable<(string What, int Amount)> balances =
        [
            ("coins", coins),
            ("pies", pies),
            .. collections
                .SelectMany(text => new CardCollection(text).Holdings)
                .SelectMany(card =>
                    new[] { ($"{card.Key} cards", card.Value.Amount), ($"{card.Key} levels", card.Value.Level) }
                ),
        ];
        return balances
            .Where(balance => balance.Amount < 0)
            .Select(balance => $"{balance.Amount} {balance.What}")
            .FirstOrDefault();
    }

    void Note(IncrementalHash hash, int step, string line)
    {
        hash.AppendData(Encoding.UTF8.GetBytes(line));
        lastSteps.Enqueue($"{step}: {line}");
        Trail?.Invoke(lastSteps.Last());
        if (lastSteps.Count > StepsRemembered)
            lastSteps.Dequeue();
    }
}
