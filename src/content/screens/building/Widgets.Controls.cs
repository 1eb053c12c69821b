namespace Vantor.Content;

public static partial class Widgets
{
    const float LipShare = 0.11f;

    /// <summary>A button with a text, an icon or both. In a row it is as wide as they need unless it grows.</summary>
    public static Node Button(string text, Style style = Style.Primary, string? icon = null, float height = 80) =>
        ButtonOf(
                style,
                height,
                [.. icon is null ? [] : new[] { Icon(icon, height * 0.6f) }, Heading(text, height * 0.39f)]
            )
            .Named(text);

    /// <summary>A button that holds any row of widgets, such as a price.</summary>
    public static Node ButtonOf(Style style, float height, params IEnumerable<Node> content) =>
        Row(height / 10, content)
            .On(Plates.Button(style))
            .Sized(0, height)
            .Padded(height * 0.28f, height * LipShare, height * 0.28f, 0)
            .Clickable()
            .Named("Button");

    public static Node IconButton(string icon, Style style = Style.Blue, float size = 76) =>
        ButtonOf(style, size, Icon(icon, size * 0.66f)).Sized(size, size).Named(icon);

    /// <summary>An on and off switch.</summary>
    public static Node Switch()
    {
        Node on = Layer(Plate(Plates.Bar(Style.Confirm)).Fill(TroughRim), Knob(Style.Primary, Anchor.Right, "check"));
        Node off = Knob(Style.Plain, Anchor.Left, "close");
        return Plate("trough").Sized(116, 48).With(on, off).With(NewToggle(on, off)).Named("Switch");

        static Node Knob(Style style, Vector2 side, string icon) =>
            Plate(Plates.Button(style)).Sized(60, 60).At(side).With(Icon(icon, 32).At(Anchor.Centre, 0, 3));
    }

    /// <summary>A tab, or one answer among several: of the choices that share a parent, one is on.</summary>
    public static Node Choice(string text, bool on = false, float height = 64)
    {
        Node lit = Plate(Plates.Button(Style.Primary)).Fill();
        Toggle toggle = NewToggle(lit, null);
        toggle.exclusive = true;
        return Row(0, lit, Heading(text, height * 0.39f))
            .On(Plates.Tile(Style.Plain))
            .Sized(0, height)
            .Padded(14, height * LipShare, 14, 0)
            .With(toggle)
            .Set<Toggle>(choice => choice.Show(on))
            .Named(text);
    }

    /// <summary>A row of equally wide choices.</summary>
    public static Node Tabs(params IEnumerable<Node> choices) =>
        Row(8, choices.Select(choice => choice.Grow())).Named("Tabs");

    /// <summary>A bar with a handle that the player drags.</summary>
    public static Node Slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        Node handle = Plate(Plates.Button(Style.Primary)).Sized(52, 60);
        Node bar = ProgressBar(Style.Blue).With(handle).Named("Slider");
        Slider slider = bar.Require<Slider>();
        (slider.handle, slider.min, slider.max) = (handle.Require<Element>(), min, max);
        (slider.wholeNumbers, slider.Enabled, slider.Value) = (wholeNumbers, true, min);
        return bar;
    }

    /// <summary>A box to type in, named after the key of its hint.</summary>
    public static Node Field(string hint, int maxLength = 40, int lines = 1, bool secret = false)
    {
        Vector2 corner = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        Node typed = Text("", 28).Wrapped(lines > 1).Tinted(Theme.Ink).Aligned(corner).Inset(20, 18, 20, 14);
        Node placeholder = Text(hint).Tinted(0x8F86BD).Aligned(corner).Inset(20, 18, 20, 14);
        var field = new TextField
        {
            label = typed.Require<Label>(),
            placeholder = placeholder,
            maxLength = maxLength,
            multiline = lines > 1,
            secret = secret,
        };
        return Plate("paper").Sized(0, 36 + 34 * lines).With(typed, placeholder).With(field).Named(hint);
    }

    static Toggle NewToggle(Node on, Node? off)
    {
        var toggle = new Toggle
        {
            shownWhenOn = on,
            shownWhenOff = off,
            sound = Sfx.Toggle,
        };
        toggle.Show(false);
        return toggle;
    }
}
