/*
 * Strikes at the runner's own position on each use, while elapsed time alone drains Charges until
 * the holder clears the item.
 */
namespace Vantor.Game;

/// <summary>Can be swung any number of times until its time is up.</summary>
public sealed class Melee : Equipment
{
    public override void Equip(RunnerController runner)
    {
        base.Equip(runner);
        Charges = Stats.effectDuration;
    }

    /// <summary>
    /// Leaves out base.Activate, because Charges holds seconds here and a use with dropRate 1 would
    /// cost a whole second.
    /// </summary>
    public override void Activate(float dropRate)
    {
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, runnerController.Node);
        ShowShotAtOnce(runnerController.Node.Position, runnerController.Node.Rotation);
        SpawnAtRunner();
    }

    protected override void OnUpdate()
    {
        if (runnerController.Exists())
            SpendTime();
        else
            Node.Destroy();
    }
}
