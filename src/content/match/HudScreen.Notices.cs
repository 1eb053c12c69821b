/*
 * Builds the messages that appear over the race: attack alerts, the item hint, the shot warning
 * and the news ticker, together with clips that show and hide them. The clips find their nodes by
 * path, such as Body/Alert and Body/Hint, so a renamed or moved node needs its clip changed as
 * well. Key times run from 0 to 1 over a clip, whatever its length.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

public static partial class HudScreen
{
    /// <summary>
    /// Trigger serves as both the banner's node name and its clip's name, so it must be unique
    /// here.
    /// </summary>
    static readonly Notice[] Notices =
    [
        new("JamAttack", "jam", "text.notice.jam", "text.notice.tap"),
        new("SnowAttack", "snow", "text.notice.snow", "text.notice.tap"),
        new("MineAttack", "pickaxe", "text.notice.mine", "text.notice.dig"),
        new("HotdogAttack", "hotdog", "text.notice.hotdog", "text.notice.push"),
        new("DrainoxAttack", "gale", "text.notice.drainox", "text.notice.push"),
        new("PortalooAttack", "loo", "text.notice.portaloo", "text.notice.scrub"),
        new("WrapAttack", "gift", "text.notice.wrap", "text.notice.tear"),
        new("PuzzleAttack", "puzzle", "text.notice.puzzle", "text.notice.slide"),
    ];

    /// <summary>
    /// The banners lie on top of one another in one holder, which works because a notice clip
    /// leaves just one of them showing.
    /// </summary>
    static Node Alert(RaceHUD hud) =>
        Holder(560, 124, Notices.Select(Banner))
            .At(Anchor.Top, 40, -164)
            .Named("Alert")
            .Fading(shown: false)
            .As(out hud.alertCanvasGroup);

    static Node Banner(Notice notice) =>
        Row(
                12,
                Icon(notice.Icon, 100).Moving(MotionKind.Sway, 8, 0.5f),
                Column(0, Title(notice.Title, 46), Heading(notice.Advice, 24)).Grow()
            )
            .On(Plates.Tile(Style.Warn))
            .Padded(16, 14, 22, 8)
            .Fill()
            .Moving(MotionKind.Pop, 0.5f, 0.25f)
            .Named(notice.Trigger)
            .Hidden();

    /// <summary>
    /// Sets the state of every banner, not just the one wanted, so going straight from one notice
    /// to another cannot leave two showing.
    /// </summary>
    static Clip NoticeClip(Notice shown) =>
        Notices.Aggregate(
            Clips.Once(shown.Trigger, 0.1f),
            (clip, notice) => clip.Show($"Body/Alert/{notice.Trigger}", (0, notice == shown))
        );

    /// <summary>
    /// Starts hidden; the hint clips switch it on and off.
    /// </summary>
    static Node ItemHint(RaceHUD hud) =>
        Column(
                0,
                Heading("", 30).Tinted(Theme.Gold).As(out hud.HintEquipmentName),
                Text("", 22).High(58).As(out hud.HintEquipmentHint)
            )
            .On("panel")
            .Padded(22, 18, 22, 14)
            .Wide(410)
            .At(Anchor.Bottom, 0, 108)
            .Moving(MotionKind.Pop, 0.4f, 0.25f)
            .Named("Hint")
            .Fading()
            .Hidden();

    /// <summary>
    /// Stays opaque for the first 90% of HintSeconds and then fades. It is switched off at 0.99,
    /// when hardly anything of it is left to see.
    /// </summary>
    static Clip HintClip() =>
        Clips
            .Once("Hint", RaceHUD.HintSeconds)
            .Show("Body/Hint", (0, true), (0.99f, false))
            .Drive<FadeGroup>("Body/Hint", nameof(FadeGroup.Alpha), (0, 1f), (0.9f, 1), (1, 0));

    /// <summary>
    /// Takes the hint away early: the same ending, but the fade begins at once and is over in 0.2
    /// s.
    /// </summary>
    static Clip HintAwayClip() =>
        Clips
            .Once("HintAway", 0.2f)
            .Show("Body/Hint", (0, true), (0.99f, false))
            .Drive<FadeGroup>("Body/Hint", nameof(FadeGroup.Alpha), (0, 1f), (1, 0));

    /// <summary>
    /// The glow is larger than its 120 by 120 holder and comes before the icon, so it shines out
    /// around it.
    /// </summary>
    static Node ShotWarning(RaceHUD hud) =>
        Holder(120, 120, Icon("glow", 300).Tinted(Theme.Red), Icon("warning", 120))
            .At(Anchor.Centre, 0, -190)
            .Fading(shown: false)
            .As(out hud.shotWarningIndicator);

    static Node Ticker(RaceHUD hud)
    {
        Node tag = Plate(Plates.Tile(Style.Warn))
            .Sized(104, 54)
            .With(Heading("text.hud.news", 22).Inset(6, 8, 6, 2))
            .At(Anchor.Left, -6);
        // The text is inset by 106 on the left to keep clear of the tag, which is 104 wide.
        Node banner = Plate("trough")
            .Fill()
            .With(Text("", 22).Inset(106, 4, 16, 4).As(out hud.newsTickerText), tag)
            .Named("Banner")
            .Fading(shown: false);
        // Over 4.5 s the banner fades in within 0.27 s, slides 120 into place within 0.36 s and
        // starts to fade out at about 4.1 s.
        Clip show = Clips
            .Once("Show", 4.5f)
            .Drive<FadeGroup>("Banner", nameof(FadeGroup.Alpha), (0, 0f), (0.06f, 1), (0.92f, 1), (1, 0))
            .Drive<Element>(
                "Banner",
                nameof(Element.Position),
                (0, new Vector2(120, 0)),
                (0.08f, Vector2.Zero),
                (1, Vector2.Zero)
            );
        // The animator sits on the holder, so the clip's path Banner names its direct child. The
        // machine rests until Show is triggered.
        return Holder(430, 60, banner)
            .At(Anchor.Top, 4, -92)
            .With(hud.newsTickerAnimator = new Machine("Ticker").Rest().On("Show", show).ToAnimator())
            .As(out hud.newsTicker);
    }

    sealed record Notice(string Trigger, string Icon, string Title, string Advice);
}
