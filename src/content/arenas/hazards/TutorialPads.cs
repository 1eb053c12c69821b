namespace Vantor.Content;

/// <summary>The lessons of the tutorial level. Each pad spans the road, whichever lane it is laid in.</summary>
public static class TutorialPads
{
    const int SortOrder = 60;

    /// <summary>Keeps a lesson's sign above the boost and item buttons, and between them.</summary>
    const float SignHeight = 36;
    const float SignScale = 0.8f;

    /// <summary>Keeps a lesson's words clear of the standings down the left of the screen, and centred.</summary>
    const float WordsMargin = 124;

    /// <summary>How far before an obstacle the race freezes, so that the asked move clears it.</summary>
    const float Lead = 4.5f;

    public static Node Welcome() => Lesson(1, "welcome", new() { isWaitRequired = true, waitTime = 3 });

    /// <summary>
    /// Laid in the row before a tall thing, and stops the race a whole row away from it: far enough that a player who
    /// steps aside by themselves has not yet done so, since the lesson would then take them a second lane over.
    /// </summary>
    public static Node Right() => Swiping(2, "right", TouchCommand.Swipe_right);

    /// <inheritdoc cref="Right"/>
    public static Node Left() => Swiping(3, "left", TouchCommand.Swipe_left);

    public static Node Boost() => Lesson(6, "boost", new() { isHoldRequired = true }, Prompts.Hold());

    public static Node Pickup() => Lesson(7, "pickup", new() { isWaitRequired = true, waitTime = 3 });

    public static Node Item() => Lesson(8, "item", new() { requiredCommand = TouchCommand.Tap }, Prompts.Tap());

    /// <summary>Laid in the row before a row of things to jump.</summary>
    public static Node Jump(float rowSpacing) => Swiping(4, "jump", TouchCommand.Swipe_up, rowSpacing - Lead);

    /// <summary>Laid in the row before a row of things to slide under.</summary>
    public static Node Slide(float rowSpacing) => Swiping(5, "slide", TouchCommand.Swipe_down, rowSpacing - Lead);

    static Node Swiping(int step, string name, TouchCommand swipe, float ahead = 0) =>
        Lesson(step, name, new() { requiredCommand = swipe }, Prompts.Swipe(swipe), ahead);

    static Node Lesson(int step, string name, TutorialPad rules, Node? sign = null, float ahead = 0)
    {
        Node words = Column(4, Title($"lesson.{name}", 64), Heading($"lesson.{name}.why", 30).Wrapped())
            .Across(Anchor.Top, -190, margin: WordsMargin);
        Node[] parts = sign is null ? [words] : [words, sign.At(Anchor.Bottom, 0, SignHeight).Scaled(SignScale)];
        (rules.tutorialStep, rules.sound) = (step, Sfx.Hint);
        rules.displayText = Screen($"Lesson {name}", SortOrder, [Dimmer(0.3f), .. parts]);
        foreach (Animator animator in rules.displayText.GetAllInChildren<Animator>())
            animator.ignoresTimeScale = true;

        Node zone = Pads.Zone("Tutorial Pad", V(20, 16, 0.5f), rules);
        zone.LocalPosition = V(0, -4, -ahead);
        return new Node($"Lesson {step}").With(zone);
    }
}
