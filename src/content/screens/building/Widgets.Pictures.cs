namespace Vantor.Content;

public static partial class Widgets
{
    const float TroughRim = 4;

    /// <summary>One of the drawings in the icons folder.</summary>
    public static Node Icon(string name, float size = 48) => Picture(Art.Named(name), size, size).Named(name);

    /// <summary>A sprite that keeps its shape. It may be left for the game to set.</summary>
    public static Node Picture(Sprite? sprite, float width, float height) =>
        Widget("Picture", new Image { Sprite = sprite, Fit = ImageFit.Contain }).Sized(width, height);

    /// <summary>A stretching background from <see cref="Plates"/>, such as "rounded", "pill", "ring" or "paper".</summary>
    public static Node Plate(string name) => Plate(Art.Named(name));

    public static Node Plate(Sprite sprite) => Widget("Plate", new Image { Sprite = sprite });

    public static Node Swatch(Color color) => Widget("Swatch", new Image { Fit = ImageFit.Solid, Color = color });

    /// <summary>An opaque picture that fills the window and stops the pointer.</summary>
    public static Node Backdrop(Sprite? picture = null) =>
        Widget(
                "Backdrop",
                new Image
                {
                    Sprite = picture ?? Backdrops.Blue,
                    Fit = ImageFit.Cover,
                    Opaque = true,
                }
            )
            .Fill()
            .Bleeding()
            .Blocking();

    /// <summary>Darkens the whole window and stops the pointer.</summary>
    public static Node Dimmer(float alpha = 0.75f) =>
        Swatch(Color.Hex(0x0E0730).WithAlpha(alpha)).Named("Dimmer").Fill().Bleeding().Blocking();

    /// <summary>Slowly turning rays, to put behind a prize.</summary>
    public static Node Rays(float size, Color color) => Icon("rays", size).Tinted(color).Moving(MotionKind.Spin, 0, 24);

    /// <summary>A column on the deep indigo panel.</summary>
    public static Node Panel(params IEnumerable<Node> children) =>
        Column(18, children).On("panel").Padded(28, 32, 28, 28).Blocking().Named("Panel");

    /// <summary>A column sunk into a panel.</summary>
    public static Node Well(params IEnumerable<Node> children) =>
        Column(10, children).On("well").Padded(16).Named("Well");

    /// <summary>A raised row of a list.</summary>
    public static Node Strip(params IEnumerable<Node> children) =>
        Row(14, children).On("row").Padded(18, 16, 18, 12).Named("Strip");

    /// <summary>A column on a bright tile.</summary>
    public static Node Tile(Style style, params IEnumerable<Node> children) =>
        Column(6, children).On(Plates.Tile(style)).Padded(14, 18, 14, 14).Named("Tile");

    /// <summary>A title on a ribbon.</summary>
    public static Node Ribbon(string text, float width = 520) =>
        Plate("ribbon").Sized(width, 88).With(Title(text, 42).Inset(46, 20, 46, 6)).Named("Ribbon");

    /// <summary>An icon and the number that goes with it.</summary>
    public static Node Amount(string icon, string text = "0", float size = 30) =>
        Row(size / 6, Icon(icon, size * 1.45f), Heading(text, size)).Named("Amount");

    /// <summary>A red spot that draws attention to a button, with a count or a sign in it.</summary>
    public static Node Alert(string text = "!") =>
        Icon("spot", 44)
            .With(Heading(text, 22).Inset(6, 8, 6, 6))
            .At(Anchor.TopRight, 12, 12)
            .Moving(MotionKind.Pulse, 0.08f)
            .Named("Alert");

    /// <summary>A bar that its <see cref="Slider"/> fills, with an optional text across it.</summary>
    public static Node ProgressBar(Style style = Style.Confirm, float height = 34, string? text = null)
    {
        Node fill = Plate(Plates.Bar(style)).Fill(TroughRim).Named("Fill");
        var slider = new Slider
        {
            fill = fill.Require<Image>(),
            Enabled = false,
            Value = 0,
        };
        return Plate("trough")
            .Sized(0, height)
            .With(slider)
            .With(fill)
            .With(text is null ? [] : [Heading(text, MathF.Max(height * 0.62f, 20)).Inset(8, 0, 8, 0)])
            .Named("Bar");
    }

    public static Node Spinner(float size = 72) => Icon("spinner", size).Moving(MotionKind.Spin, 0, 1.1f);
}
