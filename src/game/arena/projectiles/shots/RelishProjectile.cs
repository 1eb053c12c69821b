namespace Vantor.Game;

/// <summary>A spray ahead of its user that melts obstacles made of food.</summary>
public sealed class RelishProjectile : Projectile
{
    protected override void OnFirstFrame() => Run(SearchForShooter(Spray));

    protected override void Touch(Collider other)
    {
        if (other.Obstacle is not { } obstacle || !obstacle.obstacleType.HasFlag(ObstacleMask.Food))
            return;

        Log.Debug("Hotdog flagged for destruction");
        obstacle.Break();
        if (IsLocalPlayers)
            MissionController.Instance.AddEntry(MissionEntry.HotDogDestroyedWithRelish, 1);
        Credit(AchievementEntry.meltHotDog);
    }

    void Spray(RunnerController shooter)
    {
        RideOn(shooter.Node);
        Node.Add(new BoxCollider { size = new Vector3(2 * Stats.range), center = Vector3.Forward * Stats.range });
        Node.Destroy(timeTilDeath);
    }
}
