namespace Vantor.Game;

/// <summary>Fires its projectile in a straight line, whatever the track does.</summary>
public sealed class StraightShot : Equipment
{
    /// <summary>In the runner's space.</summary>
    public Vector3 direction = Vector3.Forward;
    public Node spawnPoint = null!;
    public float speed = 20;
    public SoundClip? shotSound;

    public override void Activate(float dropRate)
    {
        base.Activate(dropRate);
        AudioManager.Instance.GetAndPlaySFX(shotSound, Node);
        Vector3 way = runnerController.Node.Rotation * direction.Normalized;
        runnerController.CallCmdFireProjectile(projectile!, spawnPoint.Position, way, speed, Card.currentLevel);
    }
}
