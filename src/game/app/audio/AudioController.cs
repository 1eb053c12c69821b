namespace Vantor.Game;

/// <summary>A character's own sounds, on its model. Behaviours and animation events call it.</summary>
public sealed class AudioController : Component
{
    const float JamSplatGap = 0.5f;

    /// <summary>How often a character keeps quiet when it attacks or is hit.</summary>
    const float SilentShare = 0.6f;

    public SoundClip? laneSwitch;
    public SoundClip? jump;
    public SoundClip? slide;
    public SoundClip? iced;
    public SoundClip? JamSplatSound;
    public SoundClip? step1;
    public SoundClip? step2;
    public SoundClip? bump;
    public SoundClip? boost;
    public SoundClip? exhausted;
    public SoundClip[] tauntSounds = [];
    public SoundClip[] collisionSounds = [];
    public SoundClip[] attackSounds = [];

    int stepCounter;

    RunnerController? runnerController => Node.GetInParents<RunnerController>();
    bool isLocal => runnerController is { IsLocalHuman: true };

    public void PlayLaneSwitch() => Play(laneSwitch);

    public void PlayJump() => Play(jump);

    public void PlaySlide() => Play(slide);

    public void PlayIced() => Play(iced);

    public void PlayBump() => Play(bump);

    /// <summary>Only the player hears their own boost start and run dry, as with footsteps.</summary>
    public void PlayBoost()
    {
        if (isLocal)
            Play(boost);
    }

    public void PlayExhausted()
    {
        if (isLocal)
            Play(exhausted);
    }

    public void PlayJamStepSoundFX()
    {
        AudioManager.Instance?.LimitRepeats(JamSplatSound, JamSplatGap);
        if (runnerController?.Looks.HasFlag(RunnerLooks.InJam) == true)
            Play(JamSplatSound);
    }

    /// <summary>Returns the length of the taunt in seconds.</summary>
    public float PlayTauntSound() => Say(tauntSounds);

    public void PlayAttackSound()
    {
        if (Rng.Value > SilentShare)
            Say(attackSounds);
    }

    public void PlayCollisionSound(bool playForSure)
    {
        if (playForSure || Rng.Value > SilentShare)
            Say(collisionSounds);
    }

    public void Step()
    {
        if (isLocal)
            Play(stepCounter++ % 2 == 0 ? step1 : step2);
    }

    void Play(SoundClip? clip) => AudioManager.Instance?.GetAndPlaySFX(clip, Node);

    float Say(SoundClip[] lines)
    {
        if (lines.Length == 0)
            return 0;

        SoundClip line = Rng.Pick(lines);
        if (isLocal)
            AudioManager.Instance?.GetAndPlayVoice(line, Node, is2d: true);
        else
            Play(line);
        return line.Length;
    }
}
