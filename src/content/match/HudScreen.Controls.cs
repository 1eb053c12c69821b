/*
 * Builds the two race controls, boost at the bottom left and the held item at the bottom right.
 * While building, the methods store the parts that change during a race in the RaceHUD they are
 * given, so that it can drive them without searching the tree.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

public static partial class HudScreen
{
    const float ControlSize = 128;
    const int BoostSegments = 4;

    static Node Boost(RaceHUD hud)
    {
        // Segments and glows are matched by index, and the HUD receives their images in the same
        // order.
        Node[] segments = Many(
            BoostSegments,
            _ => Plate(Plates.Bar(Style.Primary)).Fill(3).Moving(MotionKind.Pop, 0.5f, 0.2f)
        );
        Node[] glows = Many(BoostSegments, _ => Plate("pill").Fill(3).Tinted(Color.Clear.Lighter(1)));
        hud.BoostImages = [.. segments.Select(segment => segment.Require<Image>())];
        hud.BoostHighlightImages = [.. glows.Select(glow => glow.Require<Image>())];
        // The rows narrow from 104 to 74, and the indices run backwards: the first, widest row
        // holds the last segment and the narrowest holds segment 0.
        Node bar = Column(
            -2,
            Many(
                BoostSegments,
                i => Plate("trough").Sized(ControlSize - 24 - 10 * i, 32).With(segments[^(i + 1)], glows[^(i + 1)])
            )
        );

        Node button = Plate(Plates.Button(Style.Blue))
            .Sized(ControlSize, ControlSize)
            .With(Icon("bolt", 92).At(Anchor.Centre, 0, 10), KeyCap("text.hud.boostkey"))
            .With(new ButtonSpeedProto())
            .Named("Boost");
        // The glow is twice the button's size and comes before it, so it shows as a halo behind.
        // The fade group covers both.
        Node group = Holder(
                ControlSize,
                ControlSize,
                Icon("glow", ControlSize * 2).Tinted(Theme.Gold).As(out hud.BoostButtonHighlight),
                button
            )
            .Fading()
            .Set<FadeGroup>(fade => fade.Alpha = 0.8f)
            .As(out hud.BoostButtonGroup);
        return Column(6, bar, group).At(Anchor.BottomLeft, Margin, Margin + 8);
    }

    /// <summary>
    /// The picture starts empty and the count at 1; both are handed to the HUD to be changed. The
    /// button's own sound is removed after OnClick has been set up.
    /// </summary>
    static Node Item(RaceHUD hud) =>
        Plate(Plates.Button(Style.Pink))
            .Sized(ControlSize, ControlSize)
            .With(
                Picture(null, 116, 116)
                    .At(Anchor.Centre, 0, 12)
                    .Moving(MotionKind.Sway, 5, 1.4f)
                    .As(out hud.powerupImage),
                Icon("spot", 52)
                    .With(Heading("1", 28).Inset(6, 8, 6, 6).As(out hud.powerupCount))
                    .At(Anchor.TopLeft, -16, 16),
                KeyCap("text.hud.itemkey")
            )
            .With(new Button())
            .OnClick(hud.UsePowerup)
            .Set<Button>(button => button.sound = null)
            .At(Anchor.BottomRight, -Margin, Margin + 8)
            .Moving(MotionKind.Pop, 0.7f, 0.3f)
            .Named("Item")
            .As(out hud.powerupGroup);

    /// <summary>
    /// Hangs 16 below the button's bottom edge. The label may not wrap, so it stays on one line.
    /// </summary>
    static Node KeyCap(string key) =>
        Plate("trough").Sized(100, 34).With(Text(key, 20).Wrapped(false).Fill(4)).At(Anchor.Bottom, 0, -16);
}
