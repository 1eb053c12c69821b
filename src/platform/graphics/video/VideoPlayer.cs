namespace Vantor.Platform;

/// <summary>Plays a silent Motion-JPEG clip into <see cref="Picture"/>, in real time.</summary>
public sealed class VideoPlayer : Component
{
    VideoClip? clip;
    float time;

    /// <summary>The folder that clips' paths start from. The host sets it.</summary>
    public static string Folder { get; set; } = "";

    /// <summary>Clear until a clip plays; it keeps the last frame afterwards.</summary>
    public VideoPicture Picture { get; } = new();

    public bool IsPlaying => time < Duration;
    public float Duration => clip?.Duration ?? 0;

    /// <summary>Starts a clip. One that cannot be read is logged and ends at once.</summary>
    public void Play(string path)
    {
        (clip, time) = (null, 0);
        try
        {
            clip = VideoClip.Read(File.ReadAllBytes(Path.Combine(Folder, path)));
            Picture.Jpeg = clip.FrameAt(0);
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException)
        {
            Log.Error($"The video {path} cannot be played: {problem.Message}");
        }
    }

    public void Stop() => time = Duration;

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        time += Time.UnscaledDelta;
        Picture.Jpeg = clip!.FrameAt(time);
    }
}

/// <summary>A video's present frame, which the renderer decodes only if it is shown.</summary>
public sealed class VideoPicture : Texture
{
    public ReadOnlyMemory<byte> Jpeg { get; internal set; }
}
