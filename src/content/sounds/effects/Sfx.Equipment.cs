/*
 * Defines the sounds of weapons, gadgets and vehicles as synthesis recipes. Those built with
 * Effect are single sounds, and those built with Loop are meant to repeat without end. Both
 * receive a lambda, so nothing is synthesised until it is run. Several gadgets have a pair, a
 * starting sound and a loop, whose pitches lie close together, so retuning one usually means
 * retuning the other. Times within a recipe depend on each other as well: a part's At is chosen
 * against the length of the part before it.
 */
using static Vantor.Content.Foley;
using static Vantor.Content.Instruments;
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

public static partial class Sfx
{
    public static SoundClip Throw => Effect(Soft, () => Whoosh(0.25f, (500, 1700, 900)));
    public static SoundClip Shot => Effect(Clear, () => Square(0.2f, (1300, 260)).LowPass(4000).Struck(3));
    /// <summary>
    /// Struck shapes only the saw; the crackle is a separate part at 0.4.
    /// </summary>
    public static SoundClip Zap =>
        Effect(
            Clear,
            () => Saw(0.35f, (900, 200), new(0.4f, 47)).BandPass(1800, 1).Struck(3) + Crunch(0.25f, 4000) * 0.4f
        );
    public static SoundClip Explosion => Effect(Loud, () => Boom(0.9f));
    public static SoundClip ShrinkRay =>
        Effect(Clear, () => Triangle(0.45f, (1900, 420), new(0.2f, 26)).Struck(2).Echo(0.08f));
    /// <summary>
    /// Seven notes 0.045 apart, so the last one starts at 0.27.
    /// </summary>
    public static SoundClip Shrunk => Effect(Clear, () => Notes(Whistle, 0.045f, 72, 76, 79, 84, 88, 91, 96));
    /// <summary>
    /// The knock comes at 0.16, about halfway through the swing of 0.3.
    /// </summary>
    public static SoundClip BatSwing =>
        Effect(Clear, () => Whoosh(0.3f, (350, 1900, 600)) + Knock(480).At(0.16f) * 0.7f);
    /// <summary>
    /// The filter sweep ends at 1200, close to the 1100 that JetLoop holds.
    /// </summary>
    public static SoundClip JetBoots =>
        Effect(Clear, () => Noise(0.7f).LowPass((500, 2600, 1200), 2).Swell(0.15f) + Pop(160) * 0.5f);
    public static SoundClip JetLoop => Loop(Faint, () => Noise(1.5f).LowPass(1100, 1.5f).Throb(24, 0.3f));
    public static SoundClip JamSplat => Effect(Clear, () => Squelch(0.35f, (1500, 350)));
    public static SoundClip JamStep => Effect(Soft, () => Squelch(0.2f, (380, 1200)));
    /// <summary>
    /// Two bites, at 0 and 0.2, then the bells at 0.38, once the second bite has ended at 0.32.
    /// </summary>
    public static SoundClip Celery =>
        Effect(
            Clear,
            () => Crunch(0.14f, 2600) + Crunch(0.12f, 2200).At(0.2f) + Notes(Bell, 0.07f, 84, 91).At(0.38f) * 0.5f
        );
    /// <summary>
    /// Thirteen pops within 0.55. The index is ignored and luck alone sets the pitch: 0.5 gives 700
    /// + 450 = 1150.
    /// </summary>
    public static SoundClip BubbleWrap =>
        Effect(Clear, () => Scatter(13, 0.55f, (_, luck) => Pop(700 + 900 * luck) + Knock(1500) * 0.4f));
    public static SoundClip Newspaper => Effect(Soft, () => Crunch(0.4f, 3800) + Whoosh(0.3f, (2000, 4200)) * 0.5f);
    /// <summary>
    /// The second stride starts at 0.22, before the first ends at 0.25, so there is no gap between
    /// them.
    /// </summary>
    public static SoundClip Skates =>
        Effect(
            Clear,
            () => Whoosh(0.25f, (3000, 5200)) + Whoosh(0.25f, (3400, 6000)).At(0.22f) + Metal(1900, 0.3f) * 0.25f
        );
    /// <summary>
    /// Both throb rates make whole cycles in 1.5, which is 0.25 less than the noise's length: 3 and
    /// 39. Over the full 1.75 they would make 3.5 and 45.5. The throb in JetLoop fits in the same
    /// way, with 30 cycles in 1.25.
    /// </summary>
    public static SoundClip SkatesLoop =>
        Loop(Faint, () => Noise(1.75f).BandPass(900, 1.5f).Throb(2, 0.6f).Throb(26, 0.3f));
    public static SoundClip CarrotRocket =>
        Effect(
            Clear,
            () => Pop(170) + Whoosh(0.9f, (500, 3000)) * 0.7f + Sine(0.9f, (700, 1900), new(0.02f, 9)).Swell() * 0.3f
        );
    public static SoundClip Relish =>
        Effect(
            Clear,
            () =>
                Squelch(0.3f, (700, 250))
                + Bubbles(0.5f, 6).At(0.1f) * 0.5f
                + Noise(0.7f).HighPass(4500).Swell(0.3f) * 0.12f
        );
    public static SoundClip MilkFuse =>
        Effect(Soft, () => Notes(Chip, 0.12f, 88, 76, 88, 76) + Bubbles(0.4f, 4) * 0.6f);
    public static SoundClip MilkBomb =>
        Effect(
            Loud,
            () => Boom(0.7f) + Noise(0.8f).BandPass((2800, 900), 1).Struck(3) + Bubbles(0.7f, 9).At(0.15f) * 0.35f
        );
    /// <summary>
    /// Struck follows the closing bracket of Notes, so one decay runs over the whole falling run
    /// and not over each note.
    /// </summary>
    public static SoundClip FreezeRay =>
        Effect(Clear, () => Whoosh(0.5f, (6000, 2500)) * 0.6f + Notes(Bell, 0.035f, 103, 100, 96, 91, 88).Struck(3));
    /// <summary>
    /// The glide ends on 220, the pitch that HoverLoop holds.
    /// </summary>
    public static SoundClip Hoverboard =>
        Effect(
            Clear,
            () => Triangle(0.7f, (110, 260, 220), new(0.05f, 12)).Swell(0.3f) + Whoosh(0.6f, (500, 2000)) * 0.4f
        );
    /// <summary>
    /// 332 is 2 above one and a half times 220, and HologramLoop likewise has 992 over 660. Being
    /// whole numbers, these pitches complete whole cycles in 1.25 - 0.25 = 1.
    /// </summary>
    public static SoundClip HoverLoop =>
        Loop(Faint, () => (Triangle(1.25f, 220) + Sine(1.25f, 332) * 0.5f).Throb(8, 0.4f));
    public static SoundClip Magnet =>
        Effect(Clear, () => (Saw(0.9f, (60, 130)) + Sine(0.9f, (240, 520))).LowPass(900, 3).Throb(13).Swell(0.5f));
    public static SoundClip CameraCharge => Effect(Soft, () => Sine(0.6f, (900, 4200)).Swell(0.8f));
    /// <summary>
    /// The second knock and the burst of noise share the delay of 0.07, so they sound as one click.
    /// </summary>
    public static SoundClip CameraClick =>
        Effect(
            Clear,
            () => Knock(1700) + Knock(1150).At(0.07f) + Noise(0.3f).BandPass((6000, 2500)).Struck().At(0.07f)
        );
    public static SoundClip HeatRay =>
        Effect(
            Clear,
            () =>
                Saw(0.55f, (260, 420), new(0.05f, 40)).LowPass((900, 3200, 700), 3).Swell(0.15f)
                + Crunch(0.5f, 5000) * 0.5f
        );
    public static SoundClip Hologram =>
        Effect(Clear, () => Chord(Whistle, 0.6f, 76, 83, 90).Throb(21, 0.9f).Echo(0.09f));
    public static SoundClip HologramLoop =>
        Loop(Faint, () => (Sine(1.25f, 660) + Sine(1.25f, 992) * 0.5f + Saw(1.25f, 110).LowPass(500)).Throb(12, 0.6f));
    /// <summary>
    /// The echo belongs to the horn alone, which sounds again after 0.18 at full strength. The
    /// engine settles at 110, near the 104 of CarLoop.
    /// </summary>
    public static SoundClip Car =>
        Effect(
            Clear,
            () => Motor(1.1f, (55, 170, 110)).Faded(0.04f, 0.3f) + Chord(Reed, 0.12f, 69, 73).Echo(0.18f, 1, 1)
        );
    public static SoundClip CarLoop => Loop(Soft, () => Motor(1.25f, 104).Throb(26, 0.4f));
    public static SoundClip Pony =>
        Effect(
            Clear,
            () => Saw(0.75f, (720, 1050, 480), new(0.12f, 13)).BandPass(1500, 1.5f).Swell(0.15f) + Sparkle(0.6f) * 0.5f
        );
    /// <summary>
    /// The first echo makes three knocks 0.11 apart, and the second repeats the group after 0.44,
    /// four of those steps, which leaves a rest of one. The noise is all but silent; it is there
    /// for its length, 1.13, which is 0.25 more than two groups.
    /// </summary>
    public static SoundClip PonyLoop =>
        Loop(Soft, () => Knock(620).Echo(0.11f, 0.8f, 2).Echo(0.44f, 1, 1).At(0.26f) + Noise(1.13f) * 0.001f);
    public static SoundClip Bazooka =>
        Effect(Loud, () => Thud(70, 0.3f) + Whoosh(0.5f, (400, 1600)) * 0.6f + Jingle().Echo(0.09f, 0.7f));
    public static SoundClip PresentBurst =>
        Effect(Loud, () => Boom(0.6f) + Notes(Bell, 0.06f, 84, 88, 91, 96).At(0.08f) * 0.4f);
    /// <summary>
    /// The engine ends at 170, close to the 168 of PlaneLoop.
    /// </summary>
    public static SoundClip Plane => Effect(Clear, () => Motor(1.2f, (50, 140, 170)).Throb(21).Faded(0.05f, 0.3f));
    public static SoundClip PlaneLoop => Loop(Soft, () => Motor(1.25f, 168).Throb(28, 0.6f));
    /// <summary>
    /// The step lands at 0.45, while the motor of 0.6 is still running.
    /// </summary>
    public static SoundClip Walker =>
        Effect(
            Clear,
            () => Motor(0.6f, (180, 420, 300)).Swell() * 0.4f + (Thud(60, 0.3f) + Metal(220, 0.4f) * 0.5f).At(0.45f)
        );
    /// <summary>
    /// Steps 0.35 apart come 1 / 0.35 = 2.86 times a second, so the motor throbs in time with them.
    /// Its length of 0.95 is two steps plus 0.25, the same margin as in PonyLoop, and the first
    /// step waits until 0.26, just past that margin. Change the step, the throb and the length
    /// together.
    /// </summary>
    public static SoundClip WalkerLoop =>
        Loop(
            Soft,
            () =>
                (Thud(62, 0.22f) + Metal(260, 0.2f) * 0.3f).Echo(0.35f, 0.9f, 1).At(0.26f)
                + Motor(0.95f, 200).Throb(2.86f, 1) * 0.06f
        );
}
