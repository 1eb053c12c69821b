namespace Vantor.Dev;

/// <summary>One device's connection to a <see cref="SimulatedNetwork"/>.</summary>
public sealed class Cable(SimulatedNetwork network)
{
    readonly List<SimulatedLine> lines = [];

    public bool IsPulled { get; private set; }

    /// <summary>While set, what reaches the device waits, as on a stalled link, and is handed over all at once after.</summary>
    public bool IsHeld { get; set; }
    public long BytesReceived { get; internal set; }
    public long PacketsReceived { get; internal set; }

    public IRelayLine Connect(MatchPass pass)
    {
        lines.Add(new SimulatedLine(network, this, pass.Ticket));
        if (IsPulled)
            lines[^1].Cut();
        return lines[^1];
    }

    /// <summary>Nothing passes from now on, and both ends find that out only by waiting.</summary>
    public void Pull()
    {
        IsPulled = true;
        CutLines();
    }

    internal void CutLines() => lines.ForEach(line => line.Cut());

    /// <summary>Lets new connections through again.</summary>
    public void PlugIn() => IsPulled = false;
}
