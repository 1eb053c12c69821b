namespace Vantor.Game;

/// <summary>A wall of blocks across the road, a row of them in each lane.</summary>
public sealed class MiningPad : RunnerZone
{
    public MiningAxe AxeObject = null!;
    public SoundClip? audioAxeHack;
    public SoundClip? audioBlockFall;

    /// <summary>For each lane, its blocks in the order they are mined.</summary>
    public Node[][] blocks = [];

    /// <summary>The block at a place, broken or not; none where there never was one.</summary>
    public Node? Block(int lane, int index) => blocks.ElementAtOrDefault(lane)?.ElementAtOrDefault(index);

    /// <summary>Shows a stage of a block's damage, from the pick's own materials. A broken block shows nothing more.</summary>
    public void Crack(int lane, int index, int stage)
    {
        if (
            Block(lane, index) is { } block
            && block.Exists()
            && AxeObject.blockMaterials.ElementAtOrDefault(stage) is { } damage
        )
            block.GetInChildren<MeshRenderer>()!.material = damage;
    }

    /// <summary>Breaks a block, whose pieces tumble down with a thud.</summary>
    public void Break(int lane, int index)
    {
        if (Block(lane, index).OrNull()?.Require<DestructableObject>() is not { } block)
            return;

        block.DestroyIt();
        AudioManager.Instance?.GetAndPlaySFX(audioBlockFall, block.DestroyedObject);
    }

    protected override void OnRunnerEnter(RunnerController runner)
    {
        runner.DropPassiveItem();
        runner.mining!.StartMining(AxeObject, this, audioAxeHack);
    }

    protected override void OnRunnerLeave(RunnerController runner) => runner.mining!.StopMining();
}
