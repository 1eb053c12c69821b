namespace Vantor.Game;

/// <summary>Hacking through the blocks of a lane with an axe that swings faster the more the player taps.</summary>
public sealed class MiningBehavior : HazardBehavior
{
    const int HacksPerBlock = 10;
    const int BlocksToMine = 3;
    const float SlowestSwing = 0.5f;
    const float SwingPerTap = 0.4f;

    /// <summary>Close behind the runner's right shoulder, so that the player sees the pick and the blocks it breaks.</summary>
    static readonly Vector3 OverTheShoulder = new(0.9f, 2.6f, -4.2f);

    MiningAxe? axe;
    MiningPad? miningPad;
    SoundClip? audioAxeHack;
    float swingRate;
    int currentHack;
    int totalBlocksDestroyed;

    int Lane => (int)runnerController.strafe!.lane;
    Node? NextBlock => miningPad?.Block(Lane, totalBlocksDestroyed);

    public bool IsInMining() => IsActive;

    /// <summary>How fast its pick swings, which every other peer shows; the pick's own pace before it is swung.</summary>
    public float PickSpeed => axe?.Require<Animator>().Speed ?? 1;

    public void StartMining(MiningAxe axeObject, MiningPad pad, SoundClip? hackSound)
    {
        if (axe is not null)
            return;

        (miningPad, audioAxeHack) = (pad, hackSound);
        axe = axeObject.Copy(Node);
        axe.miningBehavior = this;
        Enter();
        runnerController.ShowLook(RunnerLooks.Mining, true);
        if (runnerController.IsLocalHuman)
            CameraControl.Instance?.MoveCamera(OverTheShoulder, priority: 1);
    }

    public void StopMining()
    {
        if (axe is not null)
            Leave();
    }

    public float GetDistanceToNextBlock() =>
        NextBlock is { } block ? Vector3.Distance(Node.Position, block.Position) : 0;

    /// <summary>One swing of the axe. A block that another runner has broken counts as mined.</summary>
    public void hack()
    {
        if (!IsActive)
            return;

        AudioManager.Instance?.GetAndPlaySFX(audioAxeHack, Node);
        if (totalBlocksDestroyed >= BlocksToMine)
            StopMining();
        else if (NextBlock.Exists() && ++currentHack < HacksPerBlock)
            runnerController.NetworkCrackBlock(Lane, totalBlocksDestroyed, currentHack / 2);
        else
        {
            runnerController.NetworkDestroyBlock(Lane, totalBlocksDestroyed++);
            currentHack = 0;
            rb.TakeMiningHack();
        }
    }

    protected override void Begin() => rb.StartJam();

    protected override void End()
    {
        rb.StopJam();
        axe!.Node.Destroy();
        axe = null;
        runnerController.ShowLook(RunnerLooks.Mining, false);
        if (runnerController.IsLocalHuman)
            CameraControl.Instance?.MoveCameraToDefault();
    }

    protected override void Struggle(bool tapped)
    {
        axe!.Require<Animator>().Speed = swingRate;
        if (tapped)
            swingRate += SwingPerTap;
        swingRate = MathF.Max(swingRate - swingRate * Time.Delta, SlowestSwing);
    }
}
