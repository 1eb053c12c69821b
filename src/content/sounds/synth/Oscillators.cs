namespace Vantor.Content;

/// <summary>The raw signals. Lengths are in seconds and pitches in hertz; a wobble is a vibrato's depth and rate.</summary>
public static class Oscillators
{
    public static Sound Sine(float seconds, Contour pitch, Vector2 wobble = default) =>
        Wave(seconds, pitch, wobble, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Sound Triangle(float seconds, Contour pitch, Vector2 wobble = default) =>
        Wave(seconds, pitch, wobble, (phase, _) => 4 * MathF.Abs(phase - 0.5f) - 1);

    public static Sound Saw(float seconds, Contour pitch, Vector2 wobble = default) =>
        Wave(seconds, pitch, wobble, Ramp);

    public static Sound Square(float seconds, Contour pitch, Vector2 wobble = default, float duty = 0.5f) =>
        Wave(seconds, pitch, wobble, (phase, step) => (Ramp(phase, step) - Ramp((phase + duty) % 1, step)) * 0.8f);

    public static Sound Noise(float seconds, int seed = 0)
    {
        var random = new Random(seed);
        var samples = new float[Sound.Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 2 * random.NextSingle() - 1;
        return new Sound(samples);
    }

    /// <summary>The pitch of a numbered note: 60 is middle C, and each step a semitone.</summary>
    public static float Pitch(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    static Sound Wave(float seconds, Contour pitch, Vector2 wobble, Func<float, float, float> shape)
    {
        var samples = new float[Sound.Frames(seconds)];
        float phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float vibrato = wobble.X == 0 ? 0 : wobble.X * MathF.Sin(MathF.Tau * wobble.Y * i / Sound.Rate);
            float step = pitch[(float)i / samples.Length] * (1 + vibrato) / Sound.Rate;
            samples[i] = shape(phase, step);
            phase = (phase + step) % 1;
        }
        return new Sound(samples);
    }

    /// <summary>A rising ramp whose jump is rounded over one sample each way, which keeps high notes from aliasing.</summary>
    static float Ramp(float phase, float step)
    {
        float after = MathF.Max(1 - phase / step, 0);
        float before = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
