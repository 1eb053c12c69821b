/*
 * Builds the animation state machine of one runner by chaining layers and transitions. For starts
 * with the body's moves, adds the item layers and then the additive ones for leaning, squashing,
 * blinking and the quirk. A state goes into the layer opened last, so the order of the calls
 * matters. Triggers, read with Fired, start moves, while flags, read with Flag, hold a gait for as
 * long as they are set. The gait clips are shared between machines, but sitting is made to the
 * figure's physique.
 */
using static Vantor.Content.Machine;
using static Vantor.Game.RunnerAnimation;

namespace Vantor.Content;

/// <summary>The state machine of a character in a race.</summary>
public static class RunnerMachine
{
    const float Snap = 0.06f;

    static readonly Clip Idle = Gaits.Idle();
    static readonly Clip Running = WithSteps(Gaits.Run(), nameof(AudioController.Step));
    static readonly Clip Wading = WithSteps(Gaits.Wade(), nameof(AudioController.PlayJamStepSoundFX));
    static readonly Clip Skating = Gaits.Skate();
    static readonly Clip Hovering = Gaits.Hover();

    /// <param name="quirk">What the character adds to every move.</param>
    public static Machine For(Figure figure, Clip quirk) =>
        new Machine(figure.Name)
            .WithBody(Gaits.Sit(figure.Physique))
            .WithItems(figure.Stature)
            .Layer("Lean", adds: true)
            .Rest()
            .On(SwitchLeft, Stunts.LeanLeft, then: "Rest", Snap)
            .On(SwitchRight, Stunts.LeanRight, then: "Rest", Snap)
            .Layer("Squash", adds: true)
            .Rest()
            .On(Land, Stunts.Landing, then: "Rest")
            // Triggers that come when their state has already been left must not lie in wait for the next time.
            .FromAny("Rest", Fired(StandUp))
            .FromAny("Rest", Fired(StopJam))
            .Layer("Blink", adds: true)
            .Steady(Gestures.Blink)
            .Layer(figure.Name, weight: 0, adds: true)
            .State(quirk);

    static Machine WithBody(this Machine machine, Clip sitting)
    {
        machine
            .Steady(Idle)
            .State(
                Running,
                new ToggleRunParticle { runParticlesEffect = Avatars.RunningDust },
                new FootPrintBehaviour()
            )
            .State(Wading, new FootPrintBehaviour())
            .State(Skating)
            .State(Hovering)
            .State(sitting)
            .Steady(Stunts.Jump)
            .BlendingTo(Stunts.Fall, FallBlend)
            .Steady(Stunts.Blast)
            .Steady(Stunts.Slide)
            .Steady(Stunts.Stumble)
            .Steady(Stunts.Tumble)
            .Steady(Stunts.Dizzy)
            .Steady(Gestures.Pant)
            .Steady(Gestures.Celebrate)
            .Steady(Gestures.Sulk)
            .FromAny(Gestures.Celebrate.Name, Fired(EndWin))
            .FromAny(Gestures.Sulk.Name, Fired(EndLose))
            .FromAny(Running.Name, Fired(Run));

        // A taunt starts from Idle when PreRaceIndex equals its place in Gestures.Taunts, so
        // reordering that list changes which number plays which taunt.
        foreach ((int index, Clip taunt) in Gestures.Taunts.Index())
            machine
                .Steady(taunt)
                .Go(Idle.Name, taunt.Name, Fired(Taunt), Number(PreRaceIndex, index))
                .Then(taunt.Name, Idle.Name);

        // Tumble is in neither this list nor the longer one below, so these loops add no way to
        // cut it short. Sitting, Dizzy and Pant join only the longer one and get none of the
        // stunts.
        Clip[] upright = [Running, Wading, Skating, Hovering, Stunts.Jump, Stunts.Blast, Stunts.Slide, Stunts.Stumble];
        foreach (Clip from in (Clip[])[.. upright, sitting, Stunts.Dizzy, Gestures.Pant])
            machine
                .Go(from.Name, Gestures.Pant.Name, 0.25f, Fired(EndAnim))
                .Go(from.Name, Wading.Name, Fired(StartJam));
        foreach (Clip from in upright)
            machine
                .Go(from.Name, Stunts.Tumble.Name, Snap, Flag(Stunned))
                .Go(from.Name, sitting.Name, Flag(IsSitting))
                .Go(from.Name, Stunts.Jump.Name, Snap, Fired(Jump))
                .Go(from.Name, Stunts.Blast.Name, Snap, Fired(JetBoots))
                .Go(from.Name, Stunts.Slide.Name, Fired(Slide));
        // These are entered from Running and left for Running, with no direct change between two
        // of them. A skater who jumps comes back to Running and goes on to Skating because
        // IsSkating is still set.
        foreach (
            (Clip gait, string flag) in new[]
            {
                (Stunts.Stumble, Stumbling),
                (Skating, IsSkating),
                (Hovering, IsHovering),
                (sitting, IsSitting),
            }
        )
            machine.Go(Running.Name, gait.Name, Flag(flag)).Go(gait.Name, Running.Name, Flag(flag, false));
        // There are two ways back to Running: the end trigger, or, through Then, the flag being
        // off, which frees a runner whose trigger was missed.
        foreach (
            (Clip move, string end, string flag) in new[]
            {
                (Stunts.Jump, Land, InAir),
                (Stunts.Blast, Land, InAir),
                (Stunts.Slide, StandUp, IsSliding),
            }
        )
            machine.Go(move.Name, Running.Name, Fired(end)).Then(move.Name, Running.Name, Flag(flag, false));

        // Sitting goes to itself on Slide, which uses the trigger up so that it does not set off a
        // slide once sitting has ended. Tumble leads to Dizzy without a condition, and clearing
        // Stunned then leads back to Running.
        return machine
            .Go(sitting.Name, sitting.Name, Fired(Slide))
            .Go(Wading.Name, Running.Name, Fired(StopJam))
            .Then(Stunts.Tumble.Name, Stunts.Dizzy.Name)
            .Go(Stunts.Dizzy.Name, Running.Name, 0.2f, Flag(Stunned, false));
    }

    static Machine WithItems(this Machine machine, CharacterStature stature)
    {
        machine
            .Layer(HandLayer(stature, twoHands: false), weight: 0)
            .State(ItemMoves.OneHand)
            .Layer(HandLayer(stature, twoHands: true), weight: 0)
            .State(ItemMoves.TwoHands)
            .Layer("Item use")
            .Rest();

        (string Trigger, Clip Move)[] uses =
        [
            (Shoot, ItemMoves.Shoot),
            (ThrowForward, ItemMoves.ThrowForward),
            (ThrowBack, ItemMoves.ThrowBack),
            (Slam, ItemMoves.Slam),
            (Fire, ItemMoves.Present),
        ];
        // A move starts from Rest and returns there, so one use does not cut into another. Only
        // the move for Fire gets subAnimate.
        foreach ((string trigger, Clip move) in uses)
            machine
                .Steady(move, new FiringBehavior { pointofFire = 0.4f, subAnimate = trigger == Fire })
                .Go("Rest", move.Name, Snap, Fired(trigger))
                .Then(move.Name, "Rest");
        return machine;
    }

    /// <summary>
    /// The two events lie half a cycle apart, one for each foot. Callers pass AudioController
    /// method names through nameof, so a method renamed there fails the build here instead of
    /// silencing the steps.
    /// </summary>
    static Clip WithSteps(Clip gait, string sound) => gait.Event(0.05f, sound).Event(0.55f, sound);
}
