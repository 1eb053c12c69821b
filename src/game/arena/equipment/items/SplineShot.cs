namespace Vantor.Game;

/// <summary>Sends its projectile down the runner's lane.</summary>
public sealed class SplineShot : Equipment
{
    public float speed = 40;

    public override void Activate(float dropRate)
    {
        base.Activate(dropRate);
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, runnerController.Node);
        FireAlongTrack(speed);
    }
}
