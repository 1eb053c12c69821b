using System.Collections.Concurrent;

namespace Vantor.Content;

/// <summary>Turns signals into clips: each once in a build, and not again until its code changes.</summary>
static class Recordings
{
    static readonly ConcurrentDictionary<string, Lazy<SoundClip>> clips = new();

    /// <param name="name">The clip's name, unique among all sounds.</param>
    /// <param name="folder">The folder beside this one whose code makes it.</param>
    /// <param name="loops">Whether its end leads into its start.</param>
    /// <param name="record">Makes one signal, or the left and the right.</param>
    public static SoundClip Get(string name, string folder, bool loops, Func<Sound[]> record) =>
        clips
            .GetOrAdd(
                name,
                new Lazy<SoundClip>(() =>
                {
                    string inputs = BuildCache.Sources(
                        "sounds/synth",
                        $"sounds/{folder}",
                        "../platform/audio/OpusStream.cs"
                    );
                    byte[] kept = BuildCache.Get($"sound-{name}", inputs, () => Encode(record(), loops));
                    return new SoundClip
                    {
                        Name = name,
                        channels = kept[0],
                        frames = BitConverter.ToInt32(kept, 1),
                        packets = kept[(1 + sizeof(int))..],
                    };
                })
            )
            .Value;

    static byte[] Encode(Sound[] channels, bool loops)
    {
        int frames = channels[0].Samples.Length;
        var interleaved = new float[frames * channels.Length];
        for (int i = 0; i < interleaved.Length; i++)
            interleaved[i] = channels[i % channels.Length].Samples[i / channels.Length];
        return
        [
            (byte)channels.Length,
            .. BitConverter.GetBytes(frames),
            .. OpusStream.Encode(interleaved, channels.Length, loops),
        ];
    }
}
