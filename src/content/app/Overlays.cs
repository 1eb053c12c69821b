/*
 * Builds two screens that lie over the running scene: a message strip, and an achievement notice
 * with two house adverts. Each method creates its component first, lets the node builders fill the
 * component's fields and bind its methods, and attaches it to the screen last. The message strip
 * fades, while the achievement notice is driven by an animator with the triggers In and Out.
 */
namespace Vantor.Content;

/// <summary>The notices that can appear over any scene.</summary>
public static class Overlays
{
    /// <summary>
    /// Names the node and also serves as the path in both clips, so that the animator finds the
    /// notice.
    /// </summary>
    const string NoticeName = "Notice";

    public static Node Messages()
    {
        var box = new MessageBox { fadeSpeed = 6, refusalSound = Sfx.Refuse };
        Node strip = Row(
                16,
                Icon("bell", 56),
                Text("---", 27).Grow().As(out box.messageText),
                IconButton("check", Style.Confirm, 68).Named("Dismiss").OnClick(box.Show)
            )
            .On("panel")
            .Padded(26, 28, 22, 22)
            .Sized(700, 140)
            .At(Anchor.Bottom, 0, 150);
        // The strip starts faded out, though its node is not hidden.
        return Screen(nameof(MessageBox), SortOrders.Messages, strip).Fading(shown: false).With(box);
    }

    public static Node Achievements()
    {
        // The popup gets the whole set of star rows; the picture below starts with the one-star
        // row until another is put in.
        var popup = new AchievementPopup { starSprites = AchievementStars.All, fanfare = Sfx.Achievement };
        Node notice = Row(
                12,
                Picture(AchievementStars.All[0], 132, 76).As(out popup.starsImage),
                Column(0, Title("text.AchievementUnlocked", 26), Heading("", 24).High(36).As(out popup.descriptionText))
                    .Grow()
            )
            .On("panel")
            .Padded(22, 24, 26, 18)
            .Sized(600, 120)
            .At(Anchor.Top, 0, -150);
        // In grows the notice from nothing to 1.1 at 0.28 s and settles at 1 at 0.4 s. Out swells
        // to 1.08 at 0.09 s, then shrinks to 0 and hides the node. The animator must be set before
        // the screen below attaches it.
        popup.popupAnimator = new Machine("Achievement")
            .Rest()
            .On(
                "In",
                Clips.Once("In", 0.4f).Show(NoticeName, (0, true)).Scale(NoticeName, (0, 0), (0.7f, 1.1f), (1, 1))
            )
            .On(
                "Out",
                Clips
                    .Once("Out", 0.3f)
                    .Show(NoticeName, (0, true), (1, false))
                    .Scale(NoticeName, (0, 1), (0.3f, 1.08f), (1, 0))
            )
            .ToAnimator();

        return Screen(
                nameof(AchievementPopup),
                SortOrders.Achievements,
                notice.Named(NoticeName).Hidden(),
                HouseAdvert("award", "trophy", popup.VARNELAdvertPressed).As(out popup.advertForVARNEL),
                HouseAdvert("console", "gamepad", popup.ConsoleAdvertPressed).As(out popup.advertForConsole)
            )
            .With(popup, popup.popupAnimator);
    }

    /// <summary>
    /// The name picks the texts: "award" reads advert.award.title, advert.award.text and
    /// advert.award.go, so a new advert needs all three.
    /// </summary>
    static Node HouseAdvert(string name, string icon, Action pressed) =>
        Popup(
            $"advert.{name}.title",
            Spotlight(Icon(icon, 200).Moving(MotionKind.Sway, 5, 2), 240),
            Text($"advert.{name}.text", 28),
            Button($"advert.{name}.go", icon: "globe").OnClick(pressed)
        );
}
