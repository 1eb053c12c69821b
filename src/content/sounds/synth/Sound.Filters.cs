namespace Vantor.Content;

public sealed partial class Sound
{
    static readonly float[] WallEchoes = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    static readonly float[] Scatterings = [0.0051f, 0.0017f];

    /// <summary>Keeps what lies below the cut-off; a sharpness above 1 rings at it.</summary>
    public Sound LowPass(Contour cutOff, float sharpness = 0.7f) => Filtered(cutOff, sharpness, Vector3.UnitX);

    public Sound BandPass(Contour centre, float sharpness = 2) => Filtered(centre, sharpness, Vector3.UnitY);

    public Sound HighPass(Contour cutOff) => Filtered(cutOff, 0.7f, Vector3.UnitZ);

    /// <summary>With the ring of a room added.</summary>
    public Sound InRoom(float seconds = 0.6f, float wetness = 0.25f) => this + Reverberation(seconds) * wetness;

    /// <summary>Only the ring of a room. Two sizes give the left and the right of a wide one.</summary>
    public Sound Reverberation(float seconds, float size = 1)
    {
        Sound dry = new Sound([.. samples, .. new float[Frames(seconds)]]).LowPass(4500);
        Sound wet = Mix(
            WallEchoes.Select(delay => dry.Fed(delay * size, MathF.Pow(0.001f, delay * size / seconds), direct: false))
        );
        return Scatterings.Aggregate(wet * 0.4f, (sound, delay) => sound.Fed(delay * size, 0.6f, direct: true));
    }

    /// <summary>A feedback delay: a comb, or with the direct path an all-pass.</summary>
    Sound Fed(float delay, float feedback, bool direct)
    {
        var line = new float[Frames(delay)];
        var output = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % line.Length];
            // The tiny offset keeps a dying echo out of the slow denormal range.
            float fed = line[i % line.Length] = samples[i] + delayed * feedback + 1e-15f;
            output[i] = direct ? delayed - fed * feedback : delayed;
        }
        return new Sound(output);
    }

    /// <summary>A state-variable filter, whose low, band and high outputs are mixed by the weights.</summary>
    Sound Filtered(Contour frequency, float sharpness, Vector3 weights)
    {
        const int RetuneEvery = 32;
        var output = new float[samples.Length];
        float damping = 1 / sharpness,
            gain = 0,
            bandState = 0,
            lowState = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
                gain = MathF.Tan(MathF.PI * MathF.Min(frequency[(float)i / samples.Length] / Rate, 0.45f));

            float high =
                (samples[i] + 1e-15f - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
            float band = bandState + gain * high;
            float low = lowState + gain * band;
            (bandState, lowState) = (band + gain * high, low + gain * band);
            output[i] = Vector3.Dot(weights, new Vector3(low, band * damping, high));
        }
        return new Sound(output);
    }
}
