namespace Vantor.Platform;

/// <summary>One taken seat. It lasts from the lobby to the end of the match, or until its peer leaves.</summary>
public abstract class LobbyPlayer : NetworkComponent
{
    static readonly Command<LobbyPlayer> ReadyToBegin = new(nameof(ReadyToBegin), 0x10bb1e5, seat => seat.MarkReady());

    public int Slot { get; internal set; }

    /// <summary>Known on the host only.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Tells the host that this seat can load the play scene.</summary>
    public void ReportReady() => ReadyToBegin.Send(this);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Network.Session?.Manager.Seat(this);
    }

    internal override void WriteState(WireWriter writer)
    {
        writer.Write(Slot);
        base.WriteState(writer);
    }

    internal override void ReadState(ref WireReader reader)
    {
        Slot = reader.Read<int>();
        if (Slot is < 0 or >= LobbyManager.MaxPlayers)
            throw new InvalidDataException("No such seat.");
        base.ReadState(ref reader);
    }

    void MarkReady()
    {
        IsReady = true;
        Network.Host!.Manager.BeginIfReady();
    }
}
