/*
 * Adds two-part sounds to the manager: a start clip that is crossfaded into a loop after a given
 * time. The first source is taken and started at once, then timed steps wait, borrow a second
 * source and hand both to the fade. The fade runs as steps of its own, so the wait for the loop's
 * end goes on beside it.
 */
namespace Vantor.Game;

public sealed partial class AudioManager
{
    /// <summary>
    /// At two a second, a fade lasts half a second of gameplay time.
    /// </summary>
    const float CrossFadesPerSecond = 2;

    /// <summary>Plays a start clip that gives way halfway to a loop, which ends <paramref name="loopTime"/> after the start.</summary>
    public void GetAndPlaySFX(SoundClip? clip, SoundClip? clip2, Node? parent, float loopTime) =>
        GetAndPlayTwoPartAudioSource(clip, clip2, clip?.Length / 2 ?? 0, loopTime, parent, sfxGroup);

    public void GetAndPlayTwoPartAudioSource(
        SoundClip? clip,
        SoundClip? clip2,
        float crossFadeTime,
        float loopTime,
        Node? parent,
        MixerGroup group
    )
    {
        if (clip is null || TakeSource(clip) is not { } first)
            return;

        first.Activate(group, clip, parent, is2d: false, priority: 0);
        Run(ManageSecondPartAudio());

        Steps ManageSecondPartAudio()
        {
            yield return Wait.Seconds(crossFadeTime);
            // A destroyed parent has to end it here, since GetAndPlayAudioSource would treat it as
            // absent and play the loop in 2D.
            if (
                parent is { IsDestroyed: true }
                || GetAndPlayAudioSource(clip2, parent, group, looped: true, is2d: false) is not { } second
            )
                yield break;

            CrossFadeAudio(first.audioSource, second.audioSource);
            // Counts from the start of the first clip: with a fade at 2 seconds and a loop time of
            // 10, 8 remain.
            yield return Wait.Seconds(loopTime - crossFadeTime);
            second.audioSource.Stop();
        }
    }

    public void CrossFadeAudio(SoundSource from, SoundSource to) => Run(CrossFade(from, to));

    static Steps CrossFade(SoundSource from, SoundSource to)
    {
        (float full, SoundClip? fading, SoundClip? rising) = (from.volume, from.clip, to.clip);
        for (float share = 0; share < 1; share += CrossFadesPerSecond * TimeScaleManager.GameplayDelta)
        {
            // Either source may have gone back to the pool and been lent to another sound.
            if (from.clip == fading)
                from.volume = full * (1 - share);
            if (to.clip == rising)
                to.volume = full * share;
            yield return Wait.Frame;
        }
    }
}
