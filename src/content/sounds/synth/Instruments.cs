/*
 * Turns a pitch and a length into a played note, and makes the drum hits that take no pitch. Bell,
 * Marimba, Piano and Metal add up decaying sines through Partials; the others filter saws,
 * squares, sines or noise and shape them with Struck or Faded. Many add time to the length asked
 * for, so notes overlap the next one.
 */
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

/// <summary>Sounds one note, which may ring on after its length.</summary>
public delegate Sound Instrument(float pitch, float seconds);

public static class Instruments
{
    static readonly Vector2 Singing = new(0.005f, 5.5f);

    public static Sound Bell(float pitch, float seconds) =>
        Partials(pitch, seconds + 0.6f, (1, 1, 5), (2, 0.35f, 8), (3.01f, 0.18f, 11), (5.4f, 0.08f, 18));

    /// <summary>
    /// Half the length plus 0.3 keeps short notes ringing and long ones brief: 0.2 seconds becomes
    /// 0.4, and 1 becomes 0.8.
    /// </summary>
    public static Sound Marimba(float pitch, float seconds) =>
        Partials(pitch, 0.3f + seconds / 2, (1, 1, 5), (4, 0.35f, 16), (9.2f, 0.08f, 40));

    public static Sound Piano(float pitch, float seconds) =>
        Partials(pitch, seconds + 0.25f, (1, 1, 2.5f), (2, 0.4f, 4), (3, 0.15f, 6), (7, 0.04f, 20));

    public static Sound Metal(float pitch, float seconds) =>
        Partials(pitch, seconds, (1, 1, 5), (1.59f, 0.7f, 6), (2.32f, 0.5f, 8), (3.87f, 0.3f, 11));

    public static Sound Pluck(float pitch, float seconds) =>
        Saw(seconds + 0.12f, pitch).LowPass((pitch * 9, pitch * 2, pitch * 1.3f), 1.2f).Struck(3.5f);

    /// <summary>
    /// The two saws lie 0.6 percent apart and beat slowly against each other: 440 gives about 438.7
    /// and 441.3. Only the first takes Singing.
    /// </summary>
    public static Sound Brass(float pitch, float seconds) =>
        (Saw(seconds + 0.04f, pitch * 0.997f, Singing) + Saw(seconds + 0.04f, pitch * 1.003f))
            .LowPass((pitch * 3, pitch * 5, pitch * 3), 1)
            .Faded(0.015f, 0.07f) * 0.5f;

    /// <summary>
    /// The vectors multiply part by part, so Singing becomes (0.008, 5.5): the first value grows
    /// and the second stays.
    /// </summary>
    public static Sound Whistle(float pitch, float seconds) =>
        (
            Sine(seconds + 0.05f, pitch, Singing * new Vector2(1.6f, 1)) + Triangle(seconds + 0.05f, pitch * 2) * 0.12f
        ).Faded(0.025f, 0.08f) * 0.7f;

    public static Sound Chip(float pitch, float seconds) =>
        Square(seconds, pitch, Singing, duty: 0.25f).LowPass(5500).Struck(0.9f) * 0.65f;

    public static Sound Reed(float pitch, float seconds) =>
        Square(seconds, pitch, Singing).LowPass((pitch * 2, pitch * 6, pitch * 2.5f), 2).Faded(0.012f, 0.05f) * 0.55f;

    public static Sound Strings(float pitch, float seconds) =>
        (Saw(seconds + 0.2f, pitch * 0.995f) + Saw(seconds + 0.2f, pitch * 1.005f)).LowPass(1700).Faded(0.12f, 0.3f)
        * 0.4f;

    public static Sound RoundBass(float pitch, float seconds) =>
        (Sine(seconds, pitch) + Saw(seconds, pitch).LowPass((900, 260)) * 0.6f).Struck(1.2f);

    public static Sound RubberBass(float pitch, float seconds) =>
        (Sine(seconds, pitch) * 0.8f + Square(seconds, pitch).LowPass((1500, 350, 200), 2.5f) * 0.5f).Struck(1.5f);

    public static Sound Kick() => Sine(0.22f, (170, 55, 42)).Struck(4) + Noise(0.02f).BandPass(2500).Struck() * 0.3f;

    public static Sound Snare() =>
        Noise(0.18f).BandPass((3200, 1800), 0.7f).Struck(5) + Triangle(0.1f, (240, 170)).Struck() * 0.55f;

    /// <summary>
    /// The seed picks the noise and one of nine band centres from 1200 to 1920. Seeds 1 and 10
    /// share the centre 1290 but not the noise.
    /// </summary>
    public static Sound Clap(int seed = 0) =>
        Noise(0.09f, seed).BandPass(1200 + 90 * (seed % 9), 1.3f).Struck(6).Echo(0.011f, 0.8f, 2);

    public static Sound Hat() => Noise(0.06f, 1).BandPass(9000, 1).Struck(6) * 0.4f;

    public static Sound Jingle() => (Noise(0.16f, 2).BandPass(7200, 5) + Metal(5200, 0.16f) * 0.1f).Struck(4) * 0.8f;

    public static Sound Cymbal() => Noise(1.4f, 3).BandPass((8000, 6000), 0.6f).Struck(6) * 0.45f;

    /// <summary>
    /// Partials at or above a third of the sample rate are dropped, since a sine above half the
    /// rate would fold back as a false lower pitch. High notes thus have fewer partials.
    /// </summary>
    static Sound Partials(float pitch, float seconds, params (float Ratio, float Gain, float Damping)[] partials) =>
        Sound.Mix(
            partials
                .Where(partial => pitch * partial.Ratio < Sound.Rate / 3)
                .Select(partial => Sine(seconds, pitch * partial.Ratio).Struck(partial.Damping) * (0.8f * partial.Gain))
        );
}
