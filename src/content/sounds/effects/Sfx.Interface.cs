/*
 * Defines the sounds of buttons, popups, rewards and cards as synthesis recipes. Each property
 * passes Effect a level and a lambda that builds the sound from layered parts. Small touches use
 * Faint or Soft and mostly one or two parts, while rewards add runs of notes, chords and sparkles
 * that are timed to follow one another. Where a recipe ends in InRoom, brackets around the sum put
 * all its parts into the same room.
 */
using static Vantor.Content.Foley;
using static Vantor.Content.Instruments;
using static Vantor.Content.Oscillators;

namespace Vantor.Content;

public static partial class Sfx
{
    public static SoundClip Button => Effect(Soft, () => Pop(520) + Knock(900) * 0.4f);
    /// <summary>
    /// Glides down from 760 to 420, which sets it apart from the single pop of Button.
    /// </summary>
    public static SoundClip ButtonBack => Effect(Soft, () => Sine(0.09f, (760, 420)).Struck(4) + Knock(600) * 0.4f);
    public static SoundClip Toggle => Effect(Soft, () => Notes(Marimba, 0.04f, 79, 86));
    /// <summary>
    /// Rises by 7 where Unpick falls by 7, so the two are heard as opposites.
    /// </summary>
    public static SoundClip Pick => Effect(Soft, () => Notes(Marimba, 0.05f, 76, 83) + Pop(600) * 0.5f);
    public static SoundClip Unpick => Effect(Soft, () => Notes(Marimba, 0.05f, 79, 72));
    public static SoundClip Refuse => Effect(Soft, () => Notes(Reed, 0.12f, 52, 48));
    public static SoundClip TypeKey => Effect(Faint, () => Knock(2200));
    public static SoundClip Swipe => Effect(Faint, () => Whoosh(0.22f, (900, 2600)));
    public static SoundClip PopupOpen =>
        Effect(Soft, () => Pop(330) + Pop(500).At(0.05f) + Whoosh(0.18f, (700, 2200)) * 0.3f);
    public static SoundClip Notice => Effect(Soft, () => Notes(Bell, 0.09f, 84, 91));
    public static SoundClip Message => Effect(Soft, () => Pop(700) + Pop(950).At(0.07f));
    public static SoundClip Coin => Effect(Soft, () => Notes(Bell, 0.055f, 95, 100).Struck(3));
    /// <summary>
    /// Struck shapes the run of bells; the sparkle is added after it and keeps its own shape.
    /// </summary>
    public static SoundClip Gem =>
        Effect(Soft, () => Notes(Bell, 0.045f, 88, 95, 104).Struck(2) + Sparkle(0.15f, 3000) * 0.3f);
    /// <summary>
    /// The bell is called directly, so its note number goes through Pitch first; Notes takes the
    /// numbers as they are.
    /// </summary>
    public static SoundClip Experience =>
        Effect(Soft, () => Sine(0.16f, (900, 1800)).Struck(3) + Bell(Pitch(93), 0).At(0.05f) * 0.5f);
    public static SoundClip Purchase =>
        Effect(Clear, () => Knock(420) + Crunch(0.12f, 4500) * 0.4f + Notes(Bell, 0.08f, 88, 96).At(0.1f));
    /// <summary>
    /// The sparkle enters at 0.2, almost with the last of the four notes, which starts at 3 * 0.07
    /// = 0.21.
    /// </summary>
    public static SoundClip Claim =>
        Effect(Clear, () => Notes(Bell, 0.07f, 79, 84, 88, 91) + Sparkle(0.5f).At(0.2f) * 0.5f);
    /// <summary>
    /// Three brass notes of 0.09 fill 0.27, and the bell chord enters there.
    /// </summary>
    public static SoundClip Achievement =>
        Effect(Clear, () => (Notes(Brass, 0.09f, 67, 72, 76) + Chord(Bell, 0.4f, 79, 84, 88).At(0.27f)).InRoom());
    public static SoundClip CardFlip => Effect(Soft, () => Whoosh(0.12f, (1500, 4200)) + Knock(1100).At(0.09f) * 0.5f);
    public static SoundClip CardAward =>
        Effect(Clear, () => Whoosh(0.2f, (800, 3500)) * 0.5f + Notes(Marimba, 0.06f, 72, 76, 79, 84).At(0.1f));
    /// <summary>
    /// Six notes 0.06 apart take 0.36, when the chord and the sparkle enter together. Both carry
    /// that delay themselves, so a new step means changing two numbers.
    /// </summary>
    public static SoundClip CardUnlock =>
        Effect(
            Loud,
            () =>
                (
                    Notes(Bell, 0.06f, 72, 76, 79, 84, 88, 91)
                    + Chord(Brass, 0.7f, 60, 67, 72, 76).At(0.36f)
                    + Sparkle(0.9f).At(0.36f)
                ).InRoom()
        );
    /// <summary>
    /// The sparkle starts at 0.24 together with the fourth and highest note.
    /// </summary>
    public static SoundClip CardUpgradable =>
        Effect(Clear, () => Notes(Whistle, 0.08f, 79, 84, 79, 91) + Sparkle(0.3f).At(0.24f) * 0.5f);
    /// <summary>
    /// The sweep lasts 0.45 and the hit comes at 0.42, so they overlap slightly and leave no hole
    /// before the chord. The inner brackets delay thud and chord as one.
    /// </summary>
    public static SoundClip Upgrade =>
        Effect(
            Loud,
            () =>
                (
                    Saw(0.45f, (160, 900)).LowPass((500, 5000), 3).Swell(0.9f) * 0.4f
                    + (Thud(80) + Chord(Bell, 0.5f, 76, 81, 85, 88)).At(0.42f)
                ).InRoom()
        );
    /// <summary>
    /// Strings and bells both enter at 0.15, under the end of the tearing sound. The eighth bell
    /// starts at 0.15 + 7 * 0.07 = 0.64, well inside the chord of 1.3.
    /// </summary>
    public static SoundClip PackOpen =>
        Effect(
            Loud,
            () =>
                (
                    Crunch(0.25f, 3000) * 0.6f
                    + Chord(Strings, 1.3f, 60, 67, 72, 76, 81).At(0.15f)
                    + Notes(Bell, 0.07f, 72, 74, 76, 79, 81, 84, 88, 91).At(0.15f) * 0.4f
                ).InRoom(1)
        );
    /// <summary>
    /// The sweep falls and ends in a thud at 0.38, before its 0.45 are over; CurtainOpen rises
    /// instead and has notes in place of the thud.
    /// </summary>
    public static SoundClip CurtainClose =>
        Effect(Clear, () => Whoosh(0.45f, (2400, 500)) * 0.6f + Thud(75, 0.3f).At(0.38f));
    public static SoundClip CurtainOpen =>
        Effect(Clear, () => Whoosh(0.55f, (450, 2800)) + Notes(Marimba, 0.07f, 67, 72, 79).At(0.15f) * 0.5f);
    public static SoundClip SeatTaken => Effect(Clear, () => Pop(300) + Notes(Marimba, 0.07f, 72, 79).At(0.03f));
    public static SoundClip Emote => Effect(Soft, () => Boing(0.25f, (420, 760)));
}
