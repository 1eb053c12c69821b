/*
 * Sets up sound output: the mixer groups, the node that carries the AudioManager, and the volume
 * snapshots given to it. The groups are shared static objects, and the snapshots use those same
 * objects as keys, so a new group needs an entry in Mix as well as a place in Manager.
 */
namespace Vantor.Content;

/// <summary>The mixer and the object that plays every sound.</summary>
public static class AudioRig
{
    const float MusicVolume = 0.4f;
    /// <summary>
    /// Goes into voSnap: 0.24 is 60% of the usual 0.4.
    /// </summary>
    const float DuckedMusicVolume = 0.24f;
    const float DuckedEffectsVolume = 0.75f;

    public static readonly MixerGroup MusicGroup = new() { Name = "Music" };
    public static readonly MixerGroup EffectsGroup = new() { Name = "Effects" };
    public static readonly MixerGroup VoiceGroup = new() { Name = "Voice" };

    /// <summary>
    /// The template is a separate node with its own source, and Add returns its component. The four
    /// snapshots pair music and effects as both, music only, effects only and neither; voice
    /// follows effects.
    /// </summary>
    public static Node Manager() =>
        new Node(nameof(AudioManager)).With(
            new SoundSource { loop = true, priority = 0 },
            new AudioManager
            {
                AudioSourceTemplate = new Node("Pooled Source").With(new SoundSource()).Add<PooledAudioSource>(),
                musicGroup = MusicGroup,
                sfxGroup = EffectsGroup,
                voiceGroup = VoiceGroup,
                voSnap = Mix("Voice", DuckedMusicVolume, DuckedEffectsVolume, voice: 1),
                snapShots =
                [
                    Mix("Everything", MusicVolume, effects: 1, voice: 1),
                    Mix("Music only", MusicVolume, effects: 0, voice: 0),
                    Mix("Effects only", music: 0, effects: 1, voice: 1),
                    Mix("Silence", music: 0, effects: 0, voice: 0),
                ],
            }
        );

    /// <summary>
    /// Sets all three groups, so no snapshot leaves a volume open.
    /// </summary>
    static MixerSnapshot Mix(string name, float music, float effects, float voice) =>
        new()
        {
            Name = name,
            volumes =
            {
                [MusicGroup] = music,
                [EffectsGroup] = effects,
                [VoiceGroup] = voice,
            },
        };
}
