/*
 * Runs as one timed sequence: rise, choose the metal obstacles in range, pull them in, destroy
 * them. The targets are listed once, after the rise, so range is measured from where the magnet
 * ends up and later arrivals are ignored.
 */
namespace Vantor.Game;

/// <summary>Flies ahead, then pulls in the metal obstacles around it and destroys them.</summary>
public sealed class MagnetProjectile : Projectile
{
    const float Flight = 30;
    const float Climb = 0.2f;
    const float PullTime = 2;
    const float Gap = 2;

    public Node lightning = null!;
    public float riseTime = 0.5f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Run(RiseAndPull());
    }

    Steps RiseAndPull()
    {
        // Normalizing keeps the path 30 units long whatever the climb adds to the direction.
        Tween.Move(Node, Node.Position + (Node.Forward + Node.Up * Climb).Normalized * Flight, riseTime);
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, Node);
        yield return Wait.Seconds(riseTime);

        List<CollisionObject> targetObjects = Scenes.FindAll<CollisionObject>().FindAll(IsAttracted);
        targetObjects.ForEach(Pull);
        yield return Wait.Seconds(PullTime);

        // An obstacle may have been destroyed by something else during the pull, so each is
        // checked again.
        foreach (CollisionObject obstacle in targetObjects.Where(obstacle => obstacle.Exists()))
            obstacle.DestroyEverywhere();
    }

    bool IsAttracted(CollisionObject obstacle) =>
        obstacle.IsInTheWay
        && obstacle.obstacleType.HasFlag(ObstacleMask.Metal)
        && Vector3.Distance(obstacle.Node.Position, Node.Position) <= Stats.range;

    void Pull(CollisionObject obstacle)
    {
        Node body = obstacle.Node;
        LightningBolt.Strike(lightning, Node.Position, body);
        body.GetInParents<SplineFollow>()?.isDestroyed = true;
        body.GetInChildren<Collider>()?.Enabled = false;
        obstacle.obstacleType = ObstacleMask.Obstacle;
        // Stops 2 units short of the magnet on the obstacle's own side: one that is 10 away moves
        // 8. One that starts nearer than 2 is pushed outwards.
        Tween.Move(body, Node.Position - (Node.Position - body.Position).Normalized * Gap, PullTime);
        Tween.Turn(body, body.Rotation * Quaternion.Around(Vector3.Left, 90), PullTime);
    }
}
