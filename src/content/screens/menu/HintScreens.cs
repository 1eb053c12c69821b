/*
 * Builds the hint popups, the cover for the locked agency page and the tutorial's guide. Each
 * method returns a node for MenuScene to place, and on the way stores the parts that must be
 * reached later in fields of MenuControl or TutorialGuide. Hint makes the popups from one pattern
 * of text keys.
 */
namespace Vantor.Content;

/// <summary>The tutorial's guide, and the popups that point a player somewhere.</summary>
static class HintScreens
{
    const float ShadeAlpha = 0.68f;

    public static Node[] Popups(MenuControl menu) =>
        [
            Hint("hint.upgrade", "upgrade", menu.GoToUpgradeCardFast).As(out menu.upgradeAvailablePopup),
            Hint("hint.replay", "training", menu.ReplayTutorial).As(out menu.TutorialReplayTutorial),
            Hint("hint.agency", "agency", action: null).As(out menu.agencyInfoWindow),
        ];

    /// <summary>Covers the agency page until the player may use it.</summary>
    public static Node AgencyLock() =>
        Panel(
                Spotlight(Icon("agency", 190).With(Icon("lock", 96).At(Anchor.BottomRight, 16, -8)), 250),
                Title("hint.agency.title"),
                Text("hint.agency.text", 28).Wide(560),
                Row(
                    12,
                    Heading("menu.unlocksat", 32),
                    StarLevelScreens.Badge(88).Set<Element>(star => star.Node.GetInChildren<Label>()!.Show(2))
                )
            )
            .Fill(4)
            .Named("Agency lock");

    public static Node Guide()
    {
        var guide = new TutorialGuide();
        // Four shades are enough to frame a rectangular hole: one for each side of it.
        Node[] shades = Many(4, _ => Dimmer(ShadeAlpha));
        guide.shades = [.. shades.Select(shade => shade.Require<Element>())];

        Node hole = Layer(
                Plate("ring").Fill(-5).Tinted(Theme.Gold).Moving(MotionKind.Blink, 0.5f, 0.8f),
                Icon("hand", 120).At(Anchor.BottomRight, 14, -44).Tilted(25).Moving(MotionKind.Bob, 12, 0.7f)
            )
            .Clickable()
            .Set<Button>(button => button.staysStill = true)
            .Named("Spotlight")
            .As(out guide.hole);
        Node bubble = Row(
                12,
                Picture(Cast.Picture(CardNames.Zibbo), 130, 130),
                Text("", 30).Tinted(Theme.Ink).Aligned(Anchor.Left).Grow().As(out guide.advice)
            )
            .On("paper")
            .Padded(12, 9, 24, 8)
            .Wide(680)
            .Moving(MotionKind.Pop, 0.4f, 0.3f)
            .As(out guide.bubble);
        // The shades, hole and bubble share one inner layer, guide.lights, so they can be switched
        // together while the clear dimmer behind them stays. The whole guide starts hidden.
        return Layer(Dimmer(0), Layer([.. shades, hole, bubble]).As(out guide.lights))
            .With(guide)
            .Named("Guide")
            .Hidden();
    }

    /// <summary>
    /// The topic is a prefix for three texts: hint.upgrade needs hint.upgrade.title,
    /// hint.upgrade.text and hint.upgrade.go.
    /// </summary>
    static Node Hint(string topic, string icon, Action? action)
    {
        Node go = Button($"{topic}.go", Style.Confirm, icon);
        Node popup = Popup($"{topic}.title", Spotlight(Icon(icon, 150)), Text($"{topic}.text", 28), go);
        // This wiring waits until the popup exists, because the button is part of it and may have
        // to close it. Without an action the button just closes the popup; with one it runs the
        // action, and no closing is set up here.
        _ = action is null ? go.Closes(popup) : go.OnClick(action);
        return popup;
    }
}
