/*
 * Gives the characters their voices and the spoken lines that go with them, as finished clips.
 * Greeting and Of look a card up in Cast, and a card that is missing there throws. The throat and
 * syllables then go through Line to Recordings.Get, which runs Throat.Say only when no kept clip
 * fits. Of reads its clips as it builds the controller, so one call makes or loads seven spoken
 * lines for that card.
 */
namespace Vantor.Content;

/// <summary>Everyone's gibberish.</summary>
public static class Voices
{
    /// <summary>
    /// Depth is a share of the pitch: 0.07 swings it 7 percent each way, 31 times a second. Both
    /// wobbles must stay above Cast, because static fields are set in textual order and a later one
    /// would still be zero, which means no vibrato.
    /// </summary>
    static readonly Vector2 Growl = new(0.07f, 31);
    static readonly Vector2 Quaver = new(0.035f, 7);

    /// <summary>
    /// Syllables are parted by exactly one space and need one of a, e, i, o or u, or Throat throws.
    /// With a pace of 0.1, "boo!" has two vowels and lasts 0.24 seconds. A metallic throat keeps a
    /// flat tune, so there a comma only adds a pause.
    /// </summary>
    static readonly Dictionary<string, (Throat Throat, string Greeting, string Taunt)> Cast = new()
    {
        [CardNames.Zibbo] = (new(300, 1.15f, 0.1f), "zi bi boo!", "ya ha ha, zuum!"),
        [CardNames.Pibbert] = (new(430, 1.35f, 0.085f, new(0.04f, 24)), "pi pi bi wee!", "wa ka wa ka waa!"),
        [CardNames.Perrilyn] = (new(400, 1.25f, 0.08f), "he lo li laa!", "ti hi hi, bai!"),
        [CardNames.Mossgrove] = (new(105, 0.8f, 0.15f, Growl), "bo ro gaa.", "ho ho, gru huu!"),
        [CardNames.Snidewick] = (new(235, 1.3f, 0.11f, new(0.03f, 18)), "si ne kii?", "ne he he hee."),
        [CardNames.ColonelTibb] = (new(125, 0.85f, 0.13f, Quaver), "ta li hoo!", "ha ru pa, wo woa!"),
        [CardNames.ZibboTux] = (new(240, 1.08f, 0.13f), "zi bo, zi boo.", "o la la, ta taa!"),
        [CardNames.Ebbla] = (new(500, 1.4f, 0.11f, Quaver), "bu bi lu lii!", "o ho ho hoo!"),
        [CardNames.Brannock] = (new(160, 0.95f, 0.17f, new(0.05f, 5)), "u re kaa!", "mo do, ho haa!"),
        [CardNames.CountQuavlo] = (new(175, 1, 0.14f, new(0.06f, 6)), "va lu vaa?", "mua ha ha haa."),
        [CardNames.ZibboWing] = (new(335, 1.18f, 0.09f), "zi bi wuu!", "wi hi, ya huu!"),
        [CardNames.Santa] = (new(112, 0.82f, 0.16f), "ho ho hoo!", "me ri, ho ho haa!"),
        [CardNames.Corvell] = (new(150, 1, 0.11f) { IsMetallic = true }, "bi bo ko vee", "ha, ha, di da duu"),
        [CardNames.VantorTibb] = (new(110, 0.85f, 0.13f, Growl) { IsMetallic = true }, "ta li hoo", "ka bu, ra ha haa"),
        [CardNames.ZibboEmpty] = (new(210, 0.9f, 0.09f), "to ko to?", "ko to ko too."),
    };

    static readonly string[] Cries = ["au!", "uu.", "o oa."];
    static readonly string[] BattleCries = ["hia!", "ta kaa!"];

    /// <summary>
    /// Not in Cast, so Greeting and Of cannot reach this throat; its lines are made by passing it
    /// to Line.
    /// </summary>
    public static Throat Hestra { get; } = new(340, 1.2f, 0.1f, new(0.02f, 6));
    public static Throat Blixo { get; } = new(470, 1.1f, 0.095f, new(0.13f, 15));

    /// <summary>
    /// Evaluated at each read, yet the clip is synthesised at most once, since Recordings keeps it
    /// under its name and text.
    /// </summary>
    public static SoundClip DrainoxAttack =>
        Line(nameof(DrainoxAttack), new(68, 0.7f, 0.2f, new(0.14f, 23)), "glu bu, woa haa!");
    public static SoundClip DezozuzShout => Line(nameof(DezozuzShout), new(200, 1.1f, 0.11f, Growl), "oi! de zo zuu!");

    /// <summary>What a character says when it is chosen.</summary>
    public static SoundClip Greeting(string card) => Line($"{card} greets", Cast[card].Throat, Cast[card].Greeting);

    /// <summary>The whole set of sounds for a character's model.</summary>
    public static AudioController Of(string card) =>
        new()
        {
            laneSwitch = Sfx.LaneSwitch,
            jump = Sfx.Jump,
            slide = Sfx.Slide,
            iced = Sfx.Iced,
            JamSplatSound = Sfx.JamStep,
            step1 = Sfx.StepLeft,
            step2 = Sfx.StepRight,
            bump = Sfx.Bump,
            boost = Sfx.Boost,
            exhausted = Sfx.Exhausted,
            tauntSounds = [Line($"{card} taunts", Cast[card].Throat, Cast[card].Taunt), Greeting(card)],
            collisionSounds = Lines(card, Cries),
            attackSounds = Lines(card, BattleCries),
        };

    /// <summary>A clip of some syllables, written as <see cref="Throat.Say"/> reads them.</summary>
    public static SoundClip Line(string name, Throat throat, string syllables) =>
        Recordings.Get($"{name}: {syllables}", "voices", loops: false, () => [throat.Say(syllables)]);

    /// <summary>
    /// The lines share the card as their name; the text that Line appends keeps their clips apart.
    /// </summary>
    static SoundClip[] Lines(string card, string[] lines) =>
        [.. lines.Select(line => Line(card, Cast[card].Throat, line))];
}
