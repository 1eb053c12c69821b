/*
 * Shapes oscillators and filtered noise into short noises, and gathers many sounds into one
 * through Notes, Chord and Scatter. Crunch, Sparkle and Bubbles are built on Scatter, which passes
 * each grain its number and a random share to vary it by.
 */
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

/// <summary>The everyday noises that effects are put together from.</summary>
public static class Foley
{
    public static Sound Whoosh(float seconds, Contour centre) =>
        Noise(seconds).BandPass(centre, 1.8f).Swell().Normalized();

    /// <summary>
    /// The sine falls from 2.2 times the pitch to 0.7 of it, while noise half as long marks the
    /// impact.
    /// </summary>
    public static Sound Thud(float pitch, float seconds = 0.18f) =>
        Sine(seconds, (pitch * 2.2f, pitch, pitch * 0.7f)).Struck() + Noise(seconds / 2).LowPass(pitch * 7).Struck();

    public static Sound Pop(float pitch) => Sine(0.07f, (pitch, pitch * 2.2f)).Struck(4);

    public static Sound Knock(float pitch) =>
        Sine(0.09f, pitch).Struck(8) + Noise(0.04f).BandPass(pitch * 2.7f, 4).Struck() * 1.5f;

    public static Sound Boing(float seconds, Contour pitch) => Triangle(seconds, pitch, new(0.16f, 17)).Struck(3);

    public static Sound Squelch(float seconds, Contour centre) =>
        Noise(seconds, 4).BandPass(centre, 5).Throb(31).Struck(3).Normalized() + Thud(90) * 0.5f;

    public static Sound Boom(float seconds) =>
        (Noise(seconds, 5).LowPass((2600, 380, 90)).Struck(4.5f) * 2 + Thud(52, seconds / 2)).Driven(1.6f);

    /// <summary>
    /// The number n seeds each grain's noise, and luck spreads the bands from 0.6 to 1.6 times the
    /// brightness.
    /// </summary>
    public static Sound Crunch(float seconds, float brightness) =>
        Scatter(14, seconds, (n, luck) => Noise(0.05f, n).BandPass(brightness * (0.6f + luck), 2).Struck())
            .Struck(1.5f)
            .Normalized();

    /// <summary>
    /// The n / 12f term makes the grains drift upward: at 2000 the first lies between 2000 and
    /// 4000, the last between about 3833 and 5833.
    /// </summary>
    public static Sound Sparkle(float seconds, float pitch = 2000) =>
        Scatter(12, seconds, (n, luck) => Sine(0.2f, pitch * (1 + luck + n / 12f)).Struck(6)).Normalized(0.5f);

    public static Sound Bubbles(float seconds, int count) =>
        Scatter(count, seconds, (_, luck) => Pop(280 + 700 * luck) * (0.5f + luck / 2));

    public static Sound Motor(float seconds, Contour pitch) =>
        (Saw(seconds, pitch) + Square(seconds, pitch * 0.5f)).LowPass(pitch * 7, 1.4f);

    /// <summary>Numbered notes, one after another at a steady pace.</summary>
    public static Sound Notes(Instrument instrument, float pace, params int[] notes) =>
        Sound.Mix(notes.Select((note, n) => instrument(Pitch(note), pace).At(n * pace)));

    /// <summary>
    /// Dividing by the count evens out chord sizes: three notes get 0.5 each, six get 0.25.
    /// </summary>
    public static Sound Chord(Instrument instrument, float seconds, params int[] notes) =>
        Sound.Mix(notes.Select(note => instrument(Pitch(note), seconds))) * (1.5f / notes.Length);

    /// <summary>Many small sounds at uneven times. Each is made from its number and a random share.</summary>
    public static Sound Scatter(int count, float seconds, Func<int, float, Sound> make)
    {
        // Seeding with the count repeats the same pattern on every call, and changing the count
        // changes all of it. Luck is drawn before the start time, so swapping the draws would
        // alter the sounds.
        var random = new Random(count);
        return Sound.Mix(
            Enumerable
                .Range(0, count)
                .Select(n =>
                    make(n, random.NextSingle()).At(n == 0 ? 0 : seconds * (n + random.NextSingle()) / (count + 1))
                )
        );
    }
}
