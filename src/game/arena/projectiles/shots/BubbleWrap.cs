/*
 * Swaps the shooter's card for a weakened clone in Wrap and puts the saved card back in OnDestroy.
 * Wraps on one runner find each other through OtherWrap, so only the last to end restores the card
 * and pops.
 */
namespace Vantor.Game;

/// <summary>Wraps its user, whose tenacities are halved for as long as it lasts.</summary>
public sealed class BubbleWrap : Projectile
{
    const float TenacityFactor = 0.5f;

    /// <summary>The pop at its end.</summary>
    public Node? particles;

    RunnerController? m_controller;
    CharacterCard? m_affectedCard;

    BubbleWrap? OtherWrap => m_controller!.Node.GetAllInChildren<BubbleWrap>().Find(wrap => wrap != this);

    protected override void OnFirstFrame()
    {
        timeTilDeath = Stats.effectDuration;
        base.OnFirstFrame();
        Run(SearchForShooter(Wrap));
    }

    protected override void OnDestroy()
    {
        // The controller is still null if no shooter was ever found, and then there is nothing to
        // restore.
        if (!m_controller.Exists() || OtherWrap is not null)
            return;

        m_controller.characterCard = m_affectedCard;
        Effects.Show(particles, Node.Position, mainAudioClip);
    }

    void Wrap(RunnerController shooter)
    {
        m_controller = shooter;
        // With a wrap already on, the runner's present card is its clone. Taking that wrap's saved
        // card keeps the tenacities from being quartered and the clone from being restored at the
        // end.
        m_affectedCard = OtherWrap?.m_affectedCard ?? shooter.characterCard;
        RideOn(shooter.Node);
        if (m_affectedCard?.Clone() is not { statsCurrent: var stats } wrapped)
            return;

        wrapped.stats = [.. wrapped.stats];
        wrapped.statsCurrent = stats with
        {
            collisionTenacity = stats.collisionTenacity * TenacityFactor,
            bulletTenacity = stats.bulletTenacity * TenacityFactor,
        };
        shooter.characterCard = wrapped;
    }
}
