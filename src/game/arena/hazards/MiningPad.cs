namespace Vantor.Game;

/// <summary>A wall of blocks across the road, a row of them in each lane.</summary>
public sealed class MiningPad : RunnerZone
{
    public MiningAxe AxeObject = null!;
    public SoundClip? audioAxeHack;

    /// <summary>For each lane, its blocks in the order they are mined.</summary>
    public Node[][] blocks = [];

    /// <summary>The block at a place, broken or not; none where there never was one.</summary>
    public Node? Block(int lane, int index) => blocks.ElementAtOrDefault(lane)?.ElementAtOrDefault(index);

    public void Break(int lane, int index) => Block(lane, index).OrNull()?.Require<DestructableObject>().DestroyIt();

    protected override void OnRunnerEnter(RunnerController runner)
    {
        runner.DropPassiveItem();
        runner.mining!.StartMining(AxeObject, this, audioAxeHack);
    }

    protected override void OnRunnerLeave(RunnerController runner) => runner.mining!.StopMining();
}
