/*
 * Makes the one-shot sounds of running, crashing, gliding and celebrating by layering Foley
 * noises, instruments and raw oscillators. Reading a property calls Effect, which hands
 * Recordings.Get the property's own name and a recipe that fades the mix and normalizes it to the
 * stated level. Gains inside a recipe therefore only balance its layers, while Faint, Soft, Clear
 * or Loud sets the final peak. Renaming a property also changes the name given to Recordings.Get.
 * Bracketed pairs and triples of numbers become Contours that glide over the sound's length.
 */
using static Vantor.Content.Foley;
using static Vantor.Content.Instruments;
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

public static partial class Sfx
{
    /// <summary>
    /// The two steps differ in thud pitch, noise seed and band centre, so alternating them does not
    /// repeat one sound. The 0.5 scales the noise alone.
    /// </summary>
    public static SoundClip StepLeft =>
        Effect(Faint, () => Thud(105, 0.07f) + Noise(0.05f, 1).BandPass(1700).Struck() * 0.5f);
    public static SoundClip StepRight =>
        Effect(Faint, () => Thud(120, 0.07f) + Noise(0.05f, 2).BandPass(2000).Struck() * 0.5f);
    public static SoundClip LaneSwitch => Effect(Soft, () => Whoosh(0.17f, (700, 2400, 1500)));
    /// <summary>
    /// A pair such as (600, 1800) gets its geometric mean, about 1039, as the middle value, so it
    /// rises by equal ratios.
    /// </summary>
    public static SoundClip Jump =>
        Effect(Soft, () => Triangle(0.22f, (240, 520, 680)).Struck(2.5f) + Whoosh(0.2f, (600, 1800)) * 0.3f);
    public static SoundClip Slide =>
        Effect(Soft, () => Noise(0.55f).BandPass((2600, 900), 1.2f).Throb(38, 0.35f).Swell(0.12f));
    public static SoundClip Bump =>
        Effect(Loud, () => Thud(85, 0.25f) + Knock(330) * 0.7f + Boing(0.35f, (260, 150)).At(0.04f) * 0.5f);
    /// <summary>
    /// One knock falls at once and four more within 0.3 seconds, each pitched between 300 and 700.
    /// </summary>
    public static SoundClip Smash =>
        Effect(
            Loud,
            () => Thud(95) + Crunch(0.3f, 1500) + Scatter(5, 0.35f, (_, luck) => Knock(300 + 400 * luck)) * 0.4f
        );
    public static SoundClip Clang => Effect(Clear, () => Metal(310, 0.6f) + Thud(90) * 0.7f);
    public static SoundClip Dissolve =>
        Effect(Soft, () => Sine(0.5f, (1500, 300), new(0.12f, 28)).Swell(0.1f) + Sparkle(0.35f));
    public static SoundClip Teleport => Effect(Soft, () => Sine(0.4f, (300, 2200), new(0.2f, 22)).Swell().Echo(0.07f));
    public static SoundClip Iced => Effect(Clear, () => Crunch(0.25f, 5200) + Chord(Bell, 0.2f, 96, 101, 107) * 0.7f);
    public static SoundClip Pickup => Effect(Clear, () => Pop(420) + Notes(Bell, 0.05f, 79, 84, 91).Struck(2));
    public static SoundClip SpeedPad =>
        Effect(
            Clear,
            () => Whoosh(0.6f, (500, 3800)) + Saw(0.5f, (180, 760)).LowPass((700, 3800), 2).Swell(0.3f) * 0.4f
        );
    public static SoundClip JumpPad => Effect(Clear, () => Boing(0.6f, (130, 420, 560)) + Thud(70) * 0.6f);
    public static SoundClip Boost =>
        Effect(Soft, () => Whoosh(0.7f, (300, 1500, 2200)) + Motor(0.6f, (70, 150)).Swell(0.25f) * 0.2f);
    /// <summary>
    /// Whistle adds 0.05 seconds to the length asked for, so its tail overlaps the sine that enters
    /// at 0.1.
    /// </summary>
    public static SoundClip Exhausted =>
        Effect(Soft, () => Whistle(520, 0.1f) * 0.5f + Sine(0.55f, (620, 190), new(0.03f, 8)).Swell(0.1f).At(0.1f));
    /// <summary>
    /// The pop lands at 0.7, before the falling sine ends at 0.8. The outer brackets put all three
    /// layers in the same room.
    /// </summary>
    public static SoundClip BeamIn =>
        Effect(
            Clear,
            () =>
                (
                    Sine(0.8f, (1900, 420), new(0.08f, 19)).Swell(0.5f) * 0.6f + Sparkle(0.7f) + Pop(260).At(0.7f)
                ).InRoom()
        );
    public static SoundClip BeamOut =>
        Effect(Clear, () => (Sine(0.8f, (380, 2300), new(0.08f, 19)).Swell(0.3f) * 0.6f + Sparkle(0.7f)).InRoom());
    public static SoundClip CountdownTick => Effect(Clear, () => Whistle(Pitch(72), 0.2f) + Marimba(Pitch(72), 0.2f));
    /// <summary>
    /// Note 84 is one octave above the 72 of CountdownTick.
    /// </summary>
    public static SoundClip CountdownGo =>
        Effect(Loud, () => (Whistle(Pitch(84), 0.65f) + Chord(Brass, 0.6f, 60, 67, 72, 76) + Cymbal()).InRoom());
    public static SoundClip ClockTick => Effect(Soft, () => Knock(1250));
    public static SoundClip Alert => Effect(Soft, () => Notes(Reed, 0.1f, 81, 76, 81, 76));
    public static SoundClip Hint => Effect(Soft, () => Notes(Marimba, 0.09f, 79, 84, 88));
    /// <summary>
    /// Brass sounds 0.04 seconds longer than asked, so each 0.22 chord lasts 0.26 and ends just as
    /// the next begins: 0.65, 0.91, 1.17. Changing a length means moving the later starts.
    /// </summary>
    public static SoundClip Fanfare =>
        Effect(
            Loud,
            () =>
                (
                    Notes(Brass, 0.13f, 67, 67, 67, 72)
                    + Chord(Brass, 0.22f, 65, 69, 74).At(0.65f)
                    + Chord(Brass, 0.22f, 67, 71, 77).At(0.91f)
                    + (Chord(Brass, 1, 48, 60, 67, 72, 76, 79) * 1.4f + Cymbal() + Kick()).At(1.17f)
                ).InRoom(0.9f)
        );
    /// <summary>
    /// Clap takes n as its seed, so the 150 claps differ in noise. The eleven voices share one rise
    /// and fall, scaled by luck: at 0.5 the base is 340, gliding to 425 and then 357.
    /// </summary>
    public static SoundClip Cheer =>
        Effect(
            Clear,
            () =>
                (
                    Scatter(150, 2.6f, (n, luck) => Clap(n) * (0.3f + luck)) * 0.5f
                    + Scatter(
                        11,
                        1.1f,
                        (_, luck) =>
                            Saw(1.5f, new Contour(1, 1.25f, 1.05f) * (210 + 260 * luck), new(0.02f, 4 + 3 * luck))
                                .BandPass((700, 1150, 900))
                                .Swell(0.3f)
                    ) * 0.3f
                )
                    .InRoom(0.8f, 0.5f)
                    .Faded(0.2f, 1.6f)
        );
    public static SoundClip Confetti =>
        Effect(Clear, () => Pop(200) + Noise(0.1f).BandPass(1800).Struck() * 2 + Sparkle(0.6f, 2600).At(0.05f) * 0.6f);
    public static SoundClip ShipPass => Effect(Soft, () => Triangle(1.1f, (330, 520, 300), new(0.06f, 11)).Swell());
}
