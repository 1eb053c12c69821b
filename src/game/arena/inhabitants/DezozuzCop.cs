/*
 * Stays dark until the inherited trigger calls Wake, which sets the animator's flag and lights the
 * lamp that OnUpdate then turns.
 */
namespace Vantor.Game;

/// <summary>A policeman of no fixed size who gives chase with his lamp going round.</summary>
public sealed class DezozuzCop : Inhabitant
{
    const float SmallestSize = 0.7f;
    const float LargestSize = 1.2f;
    const float ShoutChance = 0.5f;
    const float ShoutGap = 3;

    public Node lightOnhead = null!;
    public Node copCharacter = null!;
    public SoundClip? dezozuzCopShouts1;

    /// <summary>Radians a second.</summary>
    public float rotSpeed = MathF.PI;

    protected override void OnFirstFrame()
    {
        lightOnhead.Active = false;
        copCharacter.LocalScale *= Rng.Range(SmallestSize, LargestSize);
        AudioManager.Instance?.LimitRepeats(dezozuzCopShouts1, ShoutGap);
    }

    protected override void OnUpdate()
    {
        // The default of pi radians becomes 180 degrees, half a turn, each second.
        if (lightOnhead.Active)
            lightOnhead.Rotate(Vector3.Up * float.RadiansToDegrees(rotSpeed * Time.Delta));
    }

    protected override void Wake()
    {
        animator.Set(Awake, true);
        // The lit lamp doubles as the record of having woken, so it is tested before being
        // switched on; a repeated wake does not roll for a shout again.
        if (!lightOnhead.Active && Rng.Value < ShoutChance)
            AudioManager.Instance?.GetAndPlaySFX(dezozuzCopShouts1, Node);
        lightOnhead.Active = true;
    }
}
