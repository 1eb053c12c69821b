/*
 * Defines the arena's sounds as short synthesis recipes, one property for each sound. A property
 * hands Effect one of Soft, Clear or Loud and a lambda, so the sound is worked out when the lambda
 * is run and not when it is passed. In a recipe, plus layers parts, a factor scales one part and
 * At starts it later. Method calls bind tighter than the operators, so brackets decide whether a
 * filter or delay covers one part or the whole mix.
 */
using static Vantor.Content.Foley;
using static Vantor.Content.Instruments;
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

public static partial class Sfx
{
    public static SoundClip AxeHack =>
        Effect(Clear, () => Metal(980, 0.22f) * 0.7f + Crunch(0.12f, 1900) + Thud(130, 0.1f));
    public static SoundClip BlockFall => Effect(Clear, () => Thud(58, 0.35f) + Notes(Chip, 0.04f, 55, 48, 43) * 0.5f);
    public static SoundClip PixelShot => Effect(Soft, () => Notes(Chip, 0.03f, 88, 81, 76, 69));
    public static SoundClip PixelHop =>
        Effect(Soft, () => Square(0.16f, (260, 780), duty: 0.25f).LowPass(4000).Struck(2));
    /// <summary>
    /// The brackets send the saw and the noise, both 1.3 long, through one chain. The order of the
    /// chain counts: Driven before LowPass would give the filter a different signal to cut.
    /// </summary>
    public static SoundClip Roar =>
        Effect(
            Loud,
            () =>
                (Saw(1.3f, (75, 125, 62), new(0.12f, 27)) + Noise(1.3f) * 0.7f)
                    .LowPass((500, 1300, 420), 2.5f)
                    .Driven(2.5f)
                    .Swell(0.2f)
                    .InRoom()
        );
    public static SoundClip Gale =>
        Effect(Clear, () => Noise(2.6f).BandPass((380, 1100, 450), 4).Throb(2.3f, 0.35f).Swell(0.3f));
    public static SoundClip Flush => Effect(Clear, () => Whoosh(1.4f, (2200, 900, 380)) + Bubbles(1.3f, 16) * 0.4f);
    public static SoundClip SnowCrunch => Effect(Soft, () => Crunch(0.18f, 1100).LowPass(2400));
    public static SoundClip BalloonPop =>
        Effect(Clear, () => Noise(0.1f).BandPass((2200, 700), 0.8f).Struck(7) * 2 + Pop(240));
    /// <summary>
    /// The call lasts 0.22 and its echo comes at 0.27, so two croaks are heard with a gap of 0.05.
    /// </summary>
    public static SoundClip Croak =>
        Effect(
            Clear,
            () =>
                Square(0.22f, (95, 140, 105), duty: 0.2f)
                    .BandPass((500, 900), 3)
                    .Throb(30, 0.9f)
                    .Swell(0.3f)
                    .Echo(0.27f, 0.9f, 1)
        );
    public static SoundClip PoliceWhistle => Effect(Soft, () => Sine(0.5f, 2500, new(0.05f, 36)).Faded(0.02f, 0.08f));
    public static SoundClip RobotWake =>
        Effect(Clear, () => Notes(Chip, 0.06f, 60, 67, 64, 79) + Motor(0.4f, (120, 360)).Swell() * 0.2f);
    /// <summary>
    /// One At covers thud and metal, so they land together at 0.18, just before the whoosh of 0.25
    /// ends.
    /// </summary>
    public static SoundClip TrapClose =>
        Effect(Loud, () => Whoosh(0.25f, (1800, 500)) * 0.5f + (Thud(70, 0.3f) + Metal(190, 0.5f) * 0.5f).At(0.18f));
    public static SoundClip TileSlide => Effect(Soft, () => Whoosh(0.1f, (900, 1500)) * 0.5f + Knock(700).At(0.07f));
    public static SoundClip Scrub =>
        Effect(
            Soft,
            () => Whoosh(0.16f, (2200, 3800)) + Sine(0.12f, (1500, 2100), new(0.05f, 40)).Swell().At(0.04f) * 0.4f
        );
    public static SoundClip Wrap => Effect(Clear, () => Crunch(0.5f, 3200) + Whoosh(0.45f, (900, 3000)) * 0.6f);
    public static SoundClip Tear =>
        Effect(Clear, () => Noise(0.28f).BandPass((1500, 4600), 1.5f).Throb(70, 0.8f).Swell(0.6f));
    /// <summary>
    /// Four notes 0.08 apart take 0.32, which is when the chord enters. A change to the step or the
    /// number of notes has to move At too.
    /// </summary>
    public static SoundClip Solved =>
        Effect(Clear, () => Notes(Marimba, 0.08f, 72, 76, 79, 84) + Chord(Bell, 0.3f, 84, 88, 91).At(0.32f));
    /// <summary>
    /// Three notes of 0.2 lead up to 0.6, where the held 59 carries on the fall of 62, 61, 60.
    /// Notes takes note numbers, but an instrument called directly needs Pitch to convert one.
    /// </summary>
    public static SoundClip Failed =>
        Effect(Clear, () => Notes(Reed, 0.2f, 62, 61, 60) + Reed(Pitch(59), 0.55f).Throb(7, 0.5f).At(0.6f));
}
