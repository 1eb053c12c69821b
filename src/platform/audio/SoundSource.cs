namespace Vantor.Platform;

/// <summary>Plays one clip at a time, in real time. It keeps time whether or not there is a sound device.</summary>
public sealed class SoundSource : Component
{
    const float WidestPan = 0.7f;

    public SoundClip? clip;
    public MixerGroup? group;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool playOnEnable;

    /// <summary>0 is heard the same everywhere, 1 from where the node is.</summary>
    public float spatialBlend;

    /// <summary>Within this distance of the camera a 3D sound is at full volume.</summary>
    public float nearDistance = 9;

    /// <summary>Beyond this distance a 3D sound is silent.</summary>
    public float farDistance = 60;

    /// <summary>0 is the highest. When too many sounds play at once, the largest numbers go unheard.</summary>
    public int priority = 128;

    SoundClip? playing;
    Voice? voice;
    float secondsPlayed;

    public bool IsPlaying => playing is not null;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || !IsRunning)
            return;

        (playing, secondsPlayed) = (clip, 0);
        Mixer.Add(this);
    }

    public void Stop()
    {
        voice?.Release();
        (playing, voice) = (null, null);
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves on by one frame, and tells the voice, if there is one to be had, how to sound.</summary>
    internal void Advance(bool hasOutput, bool isHeard)
    {
        if (!loop && secondsPlayed >= playing!.Length)
        {
            // The device runs a little behind, so the voice is left to reach the end by itself.
            (playing, voice) = (null, null);
            return;
        }

        secondsPlayed += Time.UnscaledDelta * pitch;
        if (!hasOutput)
            return;

        bool isNew = voice is null;
        voice ??= new Voice(playing!);
        voice.Steer(isHeard ? Gains() : Vector2.Zero, pitch, loop);
        if (isNew)
            Mixer.Add(voice);
    }

    Vector2 Gains()
    {
        var flat = new Vector2(volume * (group?.Volume ?? 1));
        if (spatialBlend == 0 || Camera.Main?.Node is not { } listener)
            return flat;

        Vector3 offset = Node.Position - listener.Position;
        float distance = MathF.Max(offset.Length(), nearDistance);
        float loudness = nearDistance / distance * Mathx.InverseLerp(farDistance, nearDistance, distance);
        float pan = WidestPan * Vector3.Dot(offset, listener.Right) / distance;
        return Vector2.Lerp(
            flat,
            flat * loudness * Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One),
            spatialBlend
        );
    }
}
