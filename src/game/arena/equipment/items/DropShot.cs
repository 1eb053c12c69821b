namespace Vantor.Game;

/// <summary>Lets its projectile go where the runner is.</summary>
public sealed class DropShot : Equipment
{
    public override void Activate(float dropRate)
    {
        base.Activate(dropRate);
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, runnerController.Node);
        SpawnAtRunner();
    }
}
