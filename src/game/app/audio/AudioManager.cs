namespace Vantor.Game;

/// <summary>Plays every sound of the game: music on its own source, effects and voices on pooled ones.</summary>
public sealed partial class AudioManager : Component
{
    /// <summary>A clip may start again once this share of it has played.</summary>
    const float RepeatShare = 0.2f;

    public PooledAudioSource AudioSourceTemplate = null!;
    public Node? twoDSoundParent;
    public MixerGroup musicGroup = null!;
    public MixerGroup sfxGroup = null!;
    public MixerGroup voiceGroup = null!;

    /// <summary>For a clip, the clips that hold it back and for how many seconds after they started.</summary>
    public readonly Dictionary<SoundClip, Dictionary<SoundClip, float>> lastPlayedRules = [];

    readonly Dictionary<SoundClip, double> lastPlayedSounds = [];
    readonly Dictionary<SoundClip, double> audioRequestLog = [];

    public static AudioManager Instance { get; private set; } = null!;

    public void GetAndPlaySFX(SoundClip? clip, Node? parent = null) =>
        GetAndPlayAudioSource(clip, parent, sfxGroup, looped: false, is2d: false);

    public void GetAndPlaySFX(SoundClip? clip, Node? parent, float delay) =>
        RunAfter(delay, () => GetAndPlaySFX(clip, parent));

    public PooledAudioSource? GetAndPlaySFXLooped(SoundClip? clip, Node? parent) =>
        GetAndPlayAudioSource(clip, parent, sfxGroup, looped: true, is2d: false);

    public void GetAndPlayMusic(SoundClip? clip)
    {
        SoundSource music = Require<SoundSource>();
        (music.clip, music.group) = (clip, musicGroup);
        music.Play();
    }

    public void StopMusic() => Require<SoundSource>().Stop();

    /// <summary>Lends out a source and plays the clip on it; none when the clip is missing or comes too soon.</summary>
    public PooledAudioSource? GetAndPlayAudioSource(
        SoundClip? clip,
        Node? parent,
        MixerGroup? group,
        bool looped,
        bool is2d
    )
    {
        if (clip is null || TakeSource(clip) is not { } source)
            return null;

        Node? target = is2d ? null : parent.OrNull();
        int priority =
            target is not null && Camera.Main is { } camera
                ? (int)Vector3.Distance(target.Position, camera.Node.Position)
                : 0;
        source.Activate(group, clip, target, is2d: target is null, priority);
        source.audioSource.loop = looped;
        return source;
    }

    /// <summary>Keeps a clip from starting again for some seconds, unless it has a rule already.</summary>
    public void LimitRepeats(SoundClip? clip, float gap)
    {
        if (clip is not null)
            lastPlayedRules.TryAdd(clip, new() { [clip] = gap });
    }

    public void cameraChangeEvent(Node camera)
    {
        twoDSoundParent = twoDSoundParent.OrNull() ?? Node.Create(nameof(twoDSoundParent));
        twoDSoundParent.SetParent(camera, keepWorldPose: false);
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Button.PlaySound = clip => GetAndPlaySFX(clip);
        Node.KeepAcrossScenes();
        Scenes.SceneLoaded += EmptyPool;
        ValidateSnapShot();
    }

    protected override void OnUpdate()
    {
        if (!twoDSoundParent.Exists() && Camera.Main is { } camera)
            cameraChangeEvent(camera.Node);
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= EmptyPool;

    void EmptyPool(Scene scene, bool additive) => Node.DestroyChildren();

    PooledAudioSource? TakeSource(SoundClip clip)
    {
        if (!ProcessAudioRequest(clip) || IsHeldBack(clip))
            return null;

        lastPlayedSounds[clip] = Time.GameMoment;
        return Node.GetInChildren<PooledAudioSource>() ?? AudioSourceTemplate.Copy(Node);
    }

    bool ProcessAudioRequest(SoundClip clip)
    {
        if (audioRequestLog.TryGetValue(clip, out double last) && Time.RealSince(last) <= RepeatShare * clip.Length)
        {
            Log.Debug($"Audio Request Denied for {clip.Name}");
            return false;
        }

        audioRequestLog[clip] = Time.RealMoment;
        return true;
    }

    bool IsHeldBack(SoundClip clip) =>
        lastPlayedRules.TryGetValue(clip, out var rules)
        && rules.Any(rule =>
            lastPlayedSounds.TryGetValue(rule.Key, out double started) && started > Time.GameMoment - rule.Value
        );
}
