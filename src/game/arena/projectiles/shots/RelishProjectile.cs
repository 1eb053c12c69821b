namespace Vantor.Game;

/// <summary>A spray ahead of its user that melts obstacles made of food.</summary>
public sealed class RelishProjectile : Projectile
{
    bool isBound;

    protected override void OnFirstFrame()
    {
        Run(SearchForShooter(Spray));
        Run(EndUnbound());
    }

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
        isBound = true;
        RideOn(shooter.Node);
        Node.Add(new BoxCollider { size = new Vector3(2 * Stats.range), center = Vector3.Forward * Stats.range });
        Node.Destroy(timeTilDeath);
    }

    /// <summary>A user who has left the race is never found: the spray goes when it would have gone with them.</summary>
    Steps EndUnbound()
    {
        yield return Wait.Seconds(timeTilDeath);
        if (!isBound)
            Node.Destroy();
    }
}
