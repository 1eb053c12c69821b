/*
 * Switches on the finish line's effects in two stages, one for a runner coming near and one for a
 * player arriving. Each stage has a flag that starts true and is cleared by the first call, so
 * further runners change nothing. The flags are not set again here, so a fresh race needs a fresh
 * component.
 */
namespace Vantor.Game;

/// <summary>Sets off the finish line's effects, each once in a race.</summary>
public sealed class FinishLineAnimator : Component
{
    const float SoundGap = 3;

    public Node particleSystem1 = null!;
    public Node particleGun1 = null!;
    public Node particleGun2 = null!;
    public Node balloon1 = null!;
    public Node balloon2 = null!;
    public SoundClip? cheerFinish1;
    public SoundClip? fanfare;

    bool triggerEnd2 = true;
    bool triggerEnd = true;

    /// <summary>
    /// Null until the component's first frame, so callers must allow for that; a later component
    /// takes the place of an earlier one.
    /// </summary>
    public static FinishLineAnimator? instance { get; private set; }

    /// <summary>A runner is near the line.</summary>
    public void TriggerEndAnimation2()
    {
        if (!triggerEnd2)
            return;

        triggerEnd2 = false;
        particleSystem1.Active = balloon1.Active = balloon2.Active = true;
        AudioManager.Instance?.GetAndPlaySFX(cheerFinish1, Node);
    }

    /// <summary>A player is at the line.</summary>
    public void TriggerEndAnimation()
    {
        if (!triggerEnd)
            return;

        triggerEnd = false;
        particleGun1.Active = particleGun2.Active = true;
        AudioManager.Instance?.GetAndPlaySFX(fanfare);
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        AudioManager.Instance?.LimitRepeats(cheerFinish1, SoundGap);
        AudioManager.Instance?.LimitRepeats(fanfare, SoundGap);
    }
}
