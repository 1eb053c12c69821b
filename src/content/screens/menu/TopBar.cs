/*
 * Builds the menu's upper bar: the star level, two currency counters and the options button, laid
 * over a Band that the tab bar also uses. Build passes one Flight to each of the three displays,
 * and each sets that flight's target to its own badge or icon, so flying resources have somewhere
 * to land. The finished bar is stored on menu.cardsScreen, which must therefore be set before
 * Build is called.
 */
namespace Vantor.Content;

/// <summary>The star level, the coins, the pies and the way to the options.</summary>
static class TopBar
{
    public const float Height = 104;

    public static Node Build(MenuControl menu, StarLevelPopup ladder, FlyingResources flights) =>
        Layer(
                Band(Anchor.Top, Height),
                Row(
                        12,
                        Level(ladder, flights.stars).Grow(1.1f),
                        Counter("coin", new CoinText(), flights.coins).OnClick(menu.GoToCoins).Named("Coins"),
                        Counter("pie", new PremiumCurrencyText(), flights.pies).OnClick(menu.GoToPies).Named("Pies"),
                        IconButton("options", Style.Plain, 70).OnClick(menu.OpenOptions)
                    )
                    .High(Height - 8)
                    .Across(Anchor.Top, margin: 12)
            )
            .Fading()
            .Named("Top bar")
            .As(out menu.cardsScreen.topBar);

    /// <summary>A dark band along the top or the bottom of the window.</summary>
    public static Node Band(Vector2 edge, float height)
    {
        const float Rim = 9;
        // Offsets run away from the edge: downwards from the top, upwards otherwise. An edge other
        // than Anchor.Top is treated as the bottom.
        float inward = edge == Anchor.Top ? -1 : 1;
        return Layer(
                Stripe(0, height - Rim).Tinted(0x3F2EAB, shade: 0xA8A8C0),
                Stripe(height - Rim, Rim).Tinted(Theme.Ink),
                Stripe(height - Rim, 4).Tinted(0x7A66EE)
            )
            .Named("Band");

        Node Stripe(float from, float thickness) =>
            Swatch(Color.White).High(thickness).Across(edge, inward * from).Bleeding().Blocking();
    }

    /// <summary>
    /// The badge is registered twice: the indicator keeps it as the level display, and the star
    /// flight aims at it.
    /// </summary>
    static Node Level(StarLevelPopup ladder, FlyingResources.Flight stars)
    {
        var indicator = new StarLevelIndicator();
        return Holder(
                0,
                76,
                ProgressBar(Style.Blue).Inset(40, 14, 0, 14).As(out indicator.StarExperienceSlider),
                Heading("0/100", 22).Inset(78, 0, 12, 0).As(out indicator.StarExperience),
                StarLevelScreens.Badge(84).At(Anchor.Left, -4, 2).As(out indicator.StarLevel).As(out stars.target),
                Alert().At(Anchor.TopRight, 8, 8).Hidden().As(out ladder.notification)
            )
            .With(indicator)
            .OnClick(ladder.OpenPopup)
            .Named("Star level");
    }

    /// <summary>
    /// The plus plate has no click handler here; Build puts one on the whole counter. The "0" is
    /// only the starting text of the heading that count is attached to.
    /// </summary>
    static Node Counter(string icon, CountLabel count, FlyingResources.Flight flight) =>
        Holder(
                0,
                76,
                Plate("trough").Inset(24, 14, 10, 14),
                Heading("0", 28).Inset(62, 0, 46, 0).With(count),
                Icon(icon, 68).At(Anchor.Left, -2).As(out flight.target),
                Plate(Plates.Button(Style.Confirm))
                    .Sized(46, 50)
                    .At(Anchor.Right)
                    .With(Icon("plus", 30).At(Anchor.Centre, 0, 2))
            )
            .Grow();
}
