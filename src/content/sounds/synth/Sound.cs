namespace Vantor.Content;

/// <summary>A mono signal on its way to becoming a clip. Every operation gives a new one.</summary>
public sealed partial class Sound(float[] samples)
{
    public const float Rate = SoundClip.SampleRate;

    /// <summary>The shortest rise or fall that does not click.</summary>
    const float Edge = 0.004f;

    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => samples.Length / Rate;

    public static int Frames(float seconds) => Mathx.RoundToInt(seconds * Rate);

    public static Sound Mix(params IEnumerable<Sound> parts)
    {
        Sound[] all = [.. parts];
        var sum = new float[all.Max(part => part.Samples.Length)];
        foreach (Sound part in all)
            for (int i = 0; i < part.Samples.Length; i++)
                sum[i] += part.Samples[i];
        return new Sound(sum);
    }

    public static Sound operator +(Sound a, Sound b) => Mix(a, b);

    public static Sound operator *(Sound sound, float gain) => sound.Shaped((sample, _) => sample * gain);

    /// <summary>The same after a silence.</summary>
    public Sound At(float seconds) => new([.. new float[Frames(seconds)], .. samples]);

    /// <summary>Struck at once and dying away; the higher the number, the faster.</summary>
    public Sound Struck(float damping = 5) =>
        Shaped((sample, time) => sample * MathF.Exp(-damping * time / Seconds)).Faded(Edge, Seconds / 5);

    /// <summary>Rising to its loudest at a share of its length, then falling.</summary>
    public Sound Swell(float peak = 0.4f) => Faded(peak * Seconds, (1 - peak) * Seconds);

    public Sound Faded(float rise = Edge, float fall = Edge) =>
        Shaped(
            (sample, time) =>
                sample * Mathx.SmoothStep(0, 1, time / rise) * Mathx.SmoothStep(0, 1, (Seconds - time) / fall)
        );

    /// <summary>Pulsing in loudness so many times a second.</summary>
    public Sound Throb(float hertz, float depth = 0.7f) =>
        Shaped((sample, time) => sample * (1 - depth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * hertz * time))));

    /// <summary>Thickened by overdriving it.</summary>
    public Sound Driven(float amount) => Normalized(amount).Shaped((sample, _) => MathF.Tanh(sample));

    public Sound Echo(float delay, float feedback = 0.35f, int repeats = 3) =>
        Mix(Enumerable.Range(0, repeats + 1).Select(n => (this * MathF.Pow(feedback, n)).At(n * delay)));

    public Sound Normalized(float peak = 1) => this * (peak / samples.Max(MathF.Abs));

    /// <summary>Folds the last seconds over the start, so that a steady sound can repeat without a joint.</summary>
    public Sound Looped(float overlap = 0.25f)
    {
        int shared = Frames(overlap);
        float[] loop = samples[..^shared];
        for (int i = 0; i < shared; i++)
        {
            (float rising, float falling) = MathF.SinCos(MathF.PI / 2 * i / shared);
            loop[i] = loop[i] * rising + samples[loop.Length + i] * falling;
        }
        return new Sound(loop);
    }

    Sound Shaped(Func<float, float, float> shape)
    {
        var shaped = new float[samples.Length];
        for (int i = 0; i < shaped.Length; i++)
            shaped[i] = shape(samples[i], i / Rate);
        return new Sound(shaped);
    }
}
