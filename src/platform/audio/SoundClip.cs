namespace Vantor.Platform;

/// <summary>A sound or a tune, stored as Opus packets and decoded as far as it has been played.</summary>
public sealed class SoundClip : Asset
{
    public const int SampleRate = 48_000;

    public int channels = 1;

    /// <summary>The length in sample frames.</summary>
    public int frames;

    /// <summary>As <see cref="OpusStream.Encode"/> makes them.</summary>
    public byte[] packets = [];

    /// <summary>The length in seconds.</summary>
    public float Length => (float)frames / SampleRate;

    internal OpusStream Stream => field ??= new OpusStream(this);
}
