/*
 * Chooses the mixer snapshot from the two mute switches and lowers the rest of the mix while voice
 * lines play. Each ducking voice has a routine that waits out its clip, and the last one to finish
 * brings the player's mix back.
 */
namespace Vantor.Game;

public sealed partial class AudioManager
{
    const float MuteSeconds = 0.1f;
    const float DuckSeconds = 0.2f;

    /// <summary>The mix while a voice line plays.</summary>
    public MixerSnapshot voSnap = null!;

    /// <summary>Nothing muted, effects muted, music muted, both muted.</summary>
    public MixerSnapshot[] snapShots = [];

    readonly List<Routine> voicesDucking = [];

    public bool SfxMuted
    {
        get;
        set
        {
            field = value;
            ValidateSnapShot();
        }
    }

    public bool MusicMuted
    {
        get;
        set
        {
            field = value;
            ValidateSnapShot();
        }
    }

    /// <summary>
    /// Effects add 1 and music adds 2, so both muted picks entry 3; snapShots needs four entries in
    /// that order.
    /// </summary>
    MixerSnapshot PlayersMix => snapShots[(SfxMuted ? 1 : 0) + (MusicMuted ? 2 : 0)];

    public void GetAndPlayVoice(SoundClip? clip, Node? parent, bool is2d)
    {
        // With anything muted the voice mix is left out, since fading to it would replace the
        // muted snapshot.
        if (clip is not null && !SfxMuted && !MusicMuted)
        {
            voSnap.FadeIn(DuckSeconds);
            voicesDucking.Add(Run(MonitorVoSnapshot(clip.Length)));
        }
        GetAndPlayAudioSource(clip, parent, voiceGroup, looped: false, is2d);
    }

    /// <summary>Ends the ducking at once.</summary>
    public void StopAllVoice()
    {
        voicesDucking.ForEach(monitor => monitor.Stop());
        voicesDucking.Clear();
        PlayersMix.FadeIn(DuckSeconds);
    }

    void ValidateSnapShot() => PlayersMix.FadeIn(MuteSeconds);

    Steps MonitorVoSnapshot(float length)
    {
        yield return Wait.Seconds(length);
        // The running routine is not done yet and still counts itself, so 1 means no other voice
        // is left. With clips of 2 and 3 seconds started together, the first finds 2 and leaves
        // the mix alone; the second restores it.
        voicesDucking.RemoveAll(monitor => monitor.IsDone);
        if (voicesDucking.Count == 1)
            StopAllVoice();
    }
}
