namespace Vantor.Content;

public static partial class Widgets
{
    /// <summary>A picture in front of turning rays, at the top of a popup.</summary>
    public static Node Spotlight(Node picture, float height = 170) =>
        Holder(0, height, Rays(height * 1.6f, Theme.Sky.WithAlpha(0.45f)), picture);

    /// <summary>An icon and an amount that the game fills in, or that shows a fixed reward.</summary>
    public static Node RewardTag(float size, string prefix = "", Reward? reward = null)
    {
        var view = new RewardView
        {
            prefix = prefix,
            icons = [Art.Named("coin"), Art.Named("pie"), Art.Named("cards")],
        };
        Node tag = Amount("coin", size: size).As(out view.icon).As(out view.amount).With(view);
        if (reward is { } shown)
            view.Show(shown);
        return tag;
    }

    /// <summary>A clock that counts down to midnight, or to the moment that its <see cref="Countdown"/> is given.</summary>
    public static Node TimeLeft(string caption) =>
        Row(
            8,
            Icon("clock", 40),
            Heading(caption, 24).Tinted(Theme.Muted),
            Heading("00:00:00", 26).Aligned(Anchor.Left).Wide(140).With(new Countdown())
        );
}
