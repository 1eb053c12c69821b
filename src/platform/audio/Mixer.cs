using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vantor.Platform;

/// <summary>Sums the playing sources into the stereo stream that a sound device asks for.</summary>
public static class Mixer
{
    const int MostVoicesHeard = 24;

    // Up to here the sum passes untouched; above, it is bent so that it never clips.
    const float Knee = 0.7f;

    static readonly List<SoundSource> sources = [];
    static readonly ConcurrentQueue<Voice> starting = new();
    static readonly List<Voice> voices = [];

    /// <summary>Set by a host that calls <see cref="Fill"/>. Without it sources only keep time.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Writes the next left and right samples, at <see cref="SoundClip.SampleRate"/>. For one thread, any one.</summary>
    public static void Fill(Span<float> buffer)
    {
        while (starting.TryDequeue(out Voice? voice))
            voices.Add(voice);

        buffer.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].MixInto(MemoryMarshal.Cast<float, Vector2>(buffer)))
                voices.RemoveAt(i);

        foreach (ref float sample in buffer)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(
                    Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)),
                    sample
                );
    }

    internal static void Add(SoundSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal static void Add(Voice voice) => starting.Enqueue(voice);

    internal static void Update()
    {
        sources.RemoveAll(source => !source.IsPlaying);
        if (sources.Count > MostVoicesHeard)
            sources.Sort((a, b) => a.priority.CompareTo(b.priority));
        for (int i = 0; i < sources.Count; i++)
            sources[i].Advance(HasOutput, isHeard: i < MostVoicesHeard);
    }
}
