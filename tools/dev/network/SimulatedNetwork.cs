using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Carries packets between peers and the real relay logic on a virtual clock. The same seed loses the same packets.</summary>
public sealed class SimulatedNetwork(int seed)
{
    const double ShortestResendDelay = 0.03;
    const double Jitter = 0.1;

    readonly Random random = new(seed);
    readonly PriorityQueue<Action, (double Time, long Order)> underWay = new();
    readonly List<Cable> cables = [];
    long scheduled;

    /// <summary>From one peer through the relay to another.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>The share of datagrams lost on each leg, from 0 to below 1.</summary>
    public double Loss { get; set; }

    /// <summary>
    /// The share of game packets that reach a peer with a few bytes of the sender's part changed, as a lying or
    /// broken peer would send them. The relay's own framing stays true.
    /// </summary>
    public double Garbling { get; set; }

    public SimulatedNetwork(Relay relay, int seed)
        : this(seed) => Relay = relay;

    internal double Now { get; private set; }

    /// <summary>Where new connections go.</summary>
    internal Relay? Relay { get; set; }

    public Cable AddCable()
    {
        cables.Add(new Cable(this));
        return cables[^1];
    }

    /// <summary>The relay is gone with its matches: nothing passes on the lines to it, and their ends find out by waiting.</summary>
    public void LoseRelay()
    {
        cables.ForEach(cable => cable.CutLines());
        Relay = null;
    }

    public void Advance(double seconds)
    {
        Now += seconds;
        while (underWay.TryPeek(out _, out var due) && due.Time <= Now)
            underWay.Dequeue()();
    }

    internal void At(double time, Action arrive) => underWay.Enqueue(arrive, (time, scheduled++));

    internal byte[] Garble(byte[] packet)
    {
        const int MostChanges = 3;
        if (Garbling == 0 || packet.Length <= RelayPacket.HeaderSize || packet[0] != (byte)RelayKind.Data)
            return packet;
        if (random.NextDouble() < Garbling)
            for (int change = random.Next(MostChanges) + 1; change > 0; change--)
                packet[random.Next(RelayPacket.HeaderSize, packet.Length)] = (byte)random.Next(byte.MaxValue + 1);
        return packet;
    }

    /// <summary>When a packet sent now gets to the end of its leg; null if it never does.</summary>
    internal double? ArrivalTime(bool reliable)
    {
        double leg = Latency.TotalSeconds / 2;
        double time = Now + leg * (1 + Jitter * random.NextDouble());
        for (; random.NextDouble() < Loss; time += ShortestResendDelay + 2 * Latency.TotalSeconds)
            if (!reliable)
                return null;
        return time;
    }
}
