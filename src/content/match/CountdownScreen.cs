/*
 * Builds the screen that counts a race in and out: big numbers and a text in the centre, and a
 * small panel at the right edge. The parts start hidden or faded out, and the UITimer put on the
 * screen holds the references through which they can be shown.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

public static class CountdownScreen
{
    const int SortOrder = 12;
    const int Numbers = 3;

    public static Node Build()
    {
        // Its fields are filled in while the nodes below are built. In numbers, index 0 shows 1
        // and index 2 shows 3.
        var timer = new UITimer { tick = Sfx.CountdownTick, go = Sfx.CountdownGo };
        timer.numbers = Many(Numbers, i => Title($"{i + 1}", 280).Moving(MotionKind.Pop, -0.7f, 0.35f).Hidden());
        Node start = Holder(700, 340, [.. timer.numbers, Title("", 150).Fill().As(out timer.countDownText)])
            .At(Anchor.Centre, 0, 190);

        // The digits are set very large and then scaled down, so that they leave the road in view.
        Node digits = Title("", 300).Sized(520, 340).Scaled(0.45f).As(out timer.countDownText2);
        Node end = Column(-8, Heading("text.hud.hurry", 34), Holder(240, 150, digits))
            .At(Anchor.Right, 14, 116)
            .Moving(MotionKind.Pulse, 0.05f)
            .Hidden()
            .As(out timer.endCountdown);
        return Screen("Countdown", SortOrder, start, end).Fading(shown: false).With(timer);
    }
}
