/*
 * Hides the runner's model while ridden, destroys projectiles it touches and launches obstacles
 * out of its way. Only the local human's ride also raises the camera and adds step sounds.
 */
namespace Vantor.Game;

/// <summary>A vehicle that boots obstacles away and swallows shots.</summary>
public sealed class BrevnorLegWalker : Vehicle
{
    const float CameraLift = 1;

    /// <summary>One step.</summary>
    public SoundClip? sfx;

    protected override void Board(bool aboard)
    {
        base.Board(aboard);
        ShowAvatar(!aboard);
        if (!controller.IsLocalHuman)
            return;

        // Leaving subtracts just what boarding added, so other offsets on the camera survive the
        // ride.
        CameraControl.Instance?.Node.LocalPosition += Vector3.Up * (aboard ? CameraLift : -CameraLift);
        if (!aboard)
            return;
        Animator.AddEvent(0, PlayStep);
        Animator.AddEvent(0.5f, PlayStep);
    }

    protected override void OnContact(Collider other)
    {
        if (other.Tag == Tags.Projectile)
            other.Node.Destroy();
        if (other.Tag != Tags.Obstacle)
            return;

        // Switching the collider off first keeps the flying obstacle from being hit again.
        other.Enabled = false;
        other.Node.GetInParents<NetworkSplineObject>()?.LocalLaunchInDirection(Node.Forward);
    }

    void PlayStep() => AudioManager.Instance.GetAndPlaySFX(sfx);
}
