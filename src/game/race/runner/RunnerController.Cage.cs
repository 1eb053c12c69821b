namespace Vantor.Game;

// A trap's state lives only on the runner's owner; the other peers drop and lift its cage when the owner says so.
public abstract partial class RunnerController
{
    /// <summary>The longest that a peer waits for its picture of the runner to reach the cage before dropping it.</summary>
    const float LongestCageWait = 1;

    static readonly Relay<RunnerController, (int Lane, float Gap)> cageDropRelay = new(
        ("CmdDropCage", 0x2c6e91b7),
        (nameof(RpcDropCage), 0x9d3f0a52),
        (runner, cage) => runner.RpcDropCage(cage.Lane, cage.Gap)
    );
    static readonly Relay<RunnerController, int> cageLiftRelay = new(
        ("CmdLiftCage", 0x61b8d4e9),
        (nameof(RpcLiftCage), 0xe47a2c13),
        (runner, lane) => runner.RpcLiftCage(lane)
    );

    /// <summary>On a peer that does not own the runner: the cage that it has dropped, or is about to drop, on it.</summary>
    Animator? shownCage;
    Routine? cageDrop;

    /// <summary>On the owner: the cage of that lane has closed this far ahead of the runner.</summary>
    public void DropCageEverywhere(int lane, float gap) => cageDropRelay.Send(this, (lane, gap));

    public void LiftCageEverywhere(int lane) => cageLiftRelay.Send(this, lane);

    /// <summary>How far ahead of the runner a prop stands, along the way it runs.</summary>
    public float DistanceTo(Node prop) => Vector3.Dot(prop.Position - Node.Position, Node.Forward);

    void RpcDropCage(int lane, float gap)
    {
        if (IsOwned || shownCage is not null || !float.IsFinite(gap) || NearestCage(lane) is not { } cage)
            return;

        shownCage = cage;
        cageDrop = Run(DropOnArrival(cage, gap));
    }

    void RpcLiftCage(int lane)
    {
        if (!IsOwned && shownCage is not null && shownCage == NearestCage(lane))
            LiftCage();
    }

    /// <summary>Opens the cage shown on the runner, if it had come down.</summary>
    void LiftCage()
    {
        bool dropped = cageDrop is { IsDone: true };
        cageDrop?.Stop();
        if (dropped && shownCage.Exists())
            shownCage!.Fire(TrapInitializer.Open);
        (shownCage, cageDrop) = (null, null);
    }

    Steps DropOnArrival(Animator cage, float gap)
    {
        float deadline = Time.Now + LongestCageWait;
        yield return Wait.Until(() => DistanceTo(cage.Node) <= gap + 0.1f || Time.Now >= deadline);
        cage.Fire(TrapInitializer.Close);
    }

    Animator? NearestCage(int lane) =>
        Scenes
            .FindAll<TrapInitializer>()
            .Select(road => road.traps.ElementAtOrDefault(lane))
            .OfType<Animator>()
            .MinBy(cage => Vector3.Distance(cage.Node.Position, Node.Position));
}
