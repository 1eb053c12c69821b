/*
 * Waits for its shooter, then takes the picture in Shoot. IsInPicture selects the tagged obstacles
 * that the lens covers, DistanceTo ranks them from the eye, and Take strikes the nearest quarter
 * with lightning and destroys those that aren't epic. The white screen is copied for the local
 * human shooter only.
 */
namespace Vantor.Game;

/// <summary>A flash that takes the nearest quarter of the obstacles in its picture off the road.</summary>
public sealed class AlienCamera : Projectile
{
    const float TakenShare = 0.25f;
    const float EyeHeight = 1;
    const float FlashAfterClick = 0.8f;
    const float LensSpread = 0.58f;
    const float LensAspect = 1.5f;
    const float LensNear = 0.3f;
    const float LensFar = 1000;

    /// <summary>How far it sees.</summary>
    public float range = 50;
    public Node lightning = null!;
    public SoundClip? sfx;
    public SoundClip? camClick;

    /// <summary>The white screen that the photographer sees.</summary>
    public Node? flash;

    Vector3 Eye => Node.Position + Node.Up * EyeHeight;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Run(SearchForShooter(Shoot));
    }

    void Shoot(RunnerController shooter)
    {
        AudioManager.Instance.GetAndPlaySFX(camClick, Node);
        // The third argument is 0.8 of the click's length, so a click of 2 seconds gives 1.6, and
        // no click gives 0.
        AudioManager.Instance.GetAndPlaySFX(sfx, Node, FlashAfterClick * (camClick?.Length ?? 0));
        if (shooter.IsLocalHuman && flash?.Copy() is { } screen)
        {
            screen.Require<UIItem>().FadeCanvasGroup(UIFade.Out, immediate: false, disable: true);
            screen.Destroy(timeTilDeath);
        }

        List<Node> pictured = Scenes.FindTagged(Tags.Obstacle).FindAll(IsInPicture);
        // The quarter is cut to a whole number: 7 pictured obstacles give 1, and 3 give none. It
        // is counted before obstacles at exactly equal distances are merged into one.
        foreach (
            Node obstacle in pictured
                .DistinctBy(DistanceTo)
                .OrderBy(DistanceTo)
                .Take((int)(pictured.Count * TakenShare))
        )
        {
            // Checked after the quarter is chosen, so an obstacle out of reach uses up its place
            // and no farther one replaces it.
            if (DistanceTo(obstacle) <= RangePerSecond * Stats.range)
                Take(obstacle);
        }
    }

    bool IsInPicture(Node obstacle) =>
        obstacle.GetInChildren<Collider>() is { Bounds: var bounds }
        && new Lens(Eye, Node.Rotation, LensSpread, LensAspect, LensNear, LensFar).Frustum.Intersects(bounds)
        && Physics.CastRay(Eye, (bounds.Center - Eye).Normalized, range, 1 << Layers.Obstacle) is not null;

    float DistanceTo(Node obstacle) => Vector3.Distance(Eye, obstacle.Position);

    void Take(Node pictured)
    {
        LightningBolt.Strike(lightning, pictured.Position + Vector3.Up * EyeHeight, Node);
        // The bolt has already struck by now, so an epic obstacle is lit up but stays.
        if (pictured.GetInParents<CollisionObject>() is not { IsEpic: false } obstacle)
            return;
        Report(obstacle.Node);
        obstacle.DestroyEverywhere();
    }
}
