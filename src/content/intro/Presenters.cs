/*
 * Loads the two presenters as puppets from drawings and gives them their animations. Clips move
 * parts by slash-separated paths, with key times as fractions of the clip's length. Each
 * presenter's state machine has two layers, one for acts that are started by name and one for idle
 * movement that keeps looping, so a figure still moves between acts. The act names come from
 * AgentSetup, which links the clips to the code that plays them.
 */
using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>The two figures of the intro, and their acts.</summary>
public static class Presenters
{
    /// <summary>
    /// The paths build on one another and must match the names in the drawings. Renaming a part
    /// here changes the paths of those beneath it.
    /// </summary>
    const string Figure = "Figure";
    const string Saucer = Figure + "/Saucer";
    const string Jelly = Saucer + "/Jelly";
    const string Body = Figure + "/Body";
    const string Head = Body + "/Neck/Head";

    /// <summary>Swoops in, greets the player, and makes way for the studio.</summary>
    public static Node Blixo()
    {
        Vector2 corner = new(205, -110);
        // With a length of 4.2 seconds, he arrives by 0.17 (0.7 seconds), stays until 0.8 (3.4
        // seconds) and reaches the corner at 0.96. Position and scale share the keys 0.8 and 0.96,
        // so he shrinks as he withdraws. The mouth stops at 0.7, before he leaves.
        Clip entrance = Once(AgentSetup.AlienAct, 4.2f)
            .Drive<Element>(
                Figure,
                nameof(Element.Position),
                (0, new Vector2(-520, 620)),
                (0.1f, new Vector2(30, -30)),
                (0.17f, Vector2.Zero),
                (0.8f, Vector2.Zero),
                (0.96f, corner)
            )
            .Scale(Figure, (0, 0.3f), (0.12f, 1.3f), (0.8f, 1.3f), (0.96f, 0.62f))
            .Turn(
                Figure,
                (0, Roll(-40)),
                (0.1f, Roll(14)),
                (0.2f, Roll(0)),
                (0.8f, Roll(0)),
                (0.88f, Roll(-18)),
                (1, Roll(0))
            )
            .Sway($"{Jelly}/Right arm", Roll(26), times: 8)
            .Scale($"{Jelly}/Mouth", Chatter(V(1, 0.75f, 1), V(-0.1f, 0.4f, 0), 12, from: 0.09f, to: 0.7f));
        // Moves the saucer inside the figure, while the entrance moves the figure itself. The two
        // clips share no part and property, so they can run at once without overwriting each
        // other. First and last keys are equal, which hides the seam of the loop.
        Clip hovering = Loop("Hover", 3)
            .Drive<Element>(
                Saucer,
                nameof(Element.Position),
                (0, new Vector2(0, -28)),
                (0.5f, new Vector2(0, -10)),
                (1, new Vector2(0, -28))
            )
            .Sway(Saucer, Roll(3.5f))
            .Pulse(Jelly, V(-0.035f, 0.045f, 0), times: 3)
            .Sway($"{Jelly}/Feeler", Roll(14), times: 3, phase: -0.2f)
            .Sway($"{Jelly}/Left arm", Roll(10), times: 2)
            .Blinking($"{Jelly}/Left eye")
            .Blinking($"{Jelly}/Right eye")
            .Blinking($"{Jelly}/Top eye");
        return Puppet
            .From("intro/blixo.svg")
            .With(
                new Machine("Blixo").State(hovering).Layer("Act").Rest().On(AgentSetup.AlienAct, entrance).ToAnimator()
            );
    }

    /// <summary>Struts in from the wings and talks into her microphone.</summary>
    public static Node Hestra()
    {
        // She crosses from -1200 to her place in the first 0.11 of 9 seconds, about one second,
        // and the legs swing in opposite directions over just that stretch. Chatter does this by
        // squeezing a wave's key times into from and to: a key at 0.5 lands at 0.055. The jaw's
        // middle of -11 and reach of 11 keep it between -22 and 0, so it opens one way.
        Clip intro = Once(AgentSetup.PresenterEntrance, 9)
            .Drive<Element>(Figure, nameof(Element.Position), (0, new Vector2(-1200, 0)), (0.11f, Vector2.Zero))
            .Turn($"{Figure}/Near leg", Chatter(Vector3.Zero, Roll(26), 3, from: 0, to: 0.11f))
            .Turn($"{Figure}/Far leg", Chatter(Vector3.Zero, Roll(-26), 3, from: 0, to: 0.11f))
            .Turn($"{Body}/Far wing", Chatter(Vector3.Zero, Roll(20), 4, from: 0.1f, to: 0.38f))
            .Turn(Head, (0, Roll(0)), (0.4f, Roll(-4)), (0.5f, Roll(20)), (0.75f, Roll(18)), (0.85f, Roll(0)))
            .Turn($"{Head}/Jaw", Chatter(Roll(-11), Roll(11), 34, from: 0.02f, to: 0.92f));
        // The jaw moves at the intro's pace: 13 beats in 3.1 seconds here and 34 in 8.1 there,
        // both about 0.24 seconds a beat. A new length needs a new count.
        Clip pointing = Once(AgentSetup.PresenterPointing, 3.6f)
            .Turn($"{Body}/Far wing", (0, Roll(0)), (0.15f, Roll(-32)), (0.8f, Roll(-26)), (1, Roll(0)))
            .Turn(Body, (0, Roll(0)), (0.15f, Roll(7)), (0.8f, Roll(5)), (1, Roll(0)))
            .Turn($"{Head}/Jaw", Chatter(Roll(-11), Roll(11), 13, from: 0.03f, to: 0.9f));
        Clip waiting = Loop(AgentSetup.PresenterWaiting, 2)
            .Sway($"{Body}/Far wing", Roll(9))
            .Sway(Head, Roll(5), phase: 0.3f);
        // Turns the body, which the pointing act turns as well. That is why its layer is added to
        // the acts instead of replacing them.
        Clip breathing = Loop("Breathe", 3.2f)
            .Sway(Body, Roll(1.8f))
            .Sway($"{Body}/Neck", Roll(4), times: 2, phase: 0.2f)
            .Sway($"{Head}/Crest", Roll(8), times: 2)
            .Sway($"{Body}/Tail", Roll(6), times: 3)
            .Sway($"{Body}/Near wing", Roll(3), times: 2, phase: 0.4f)
            .Blinking($"{Head}/Eyes");

        // Rests until an act is called by its clip's name. Pointing and waiting fade in, so the
        // pose doesn't jump.
        Machine acts = new Machine("Hestra")
            .Rest()
            .On(intro.Name, intro)
            .On(pointing.Name, pointing, fade: 0.2f)
            .On(waiting.Name, waiting, fade: 0.3f);
        return Puppet.From("intro/hestra.svg").With(acts.Layer("Breath", adds: true).State(breathing).ToAnimator());
    }

    /// <summary>
    /// Turns about z, the axis that keeps a flat drawing in its plane.
    /// </summary>
    static Vector3 Roll(float degrees) => V(0, 0, degrees);

    /// <summary>A wave that fills only a part of its clip.</summary>
    static (float At, Vector3 Value)[] Chatter(Vector3 middle, Vector3 reach, int times, float from, float to) =>
        [.. Wave(middle, reach, times).Select(key => (float.Lerp(from, to, key.At), key.Value))];

    /// <summary>
    /// One blink at the end of each loop, made by squashing the eye to a tenth of its height. It
    /// takes the last 0.08 of the clip, about a quarter of a second for a loop of three seconds,
    /// and ends open to match the start.
    /// </summary>
    static Clip Blinking(this Clip clip, string eyes) =>
        clip.Scale(eyes, (0, Vector3.One), (0.92f, Vector3.One), (0.955f, V(1, 0.1f, 1)), (1, Vector3.One));
}
