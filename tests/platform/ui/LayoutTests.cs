/*
 * Checks sizes, text fitting, layout passes and draw calls of small interface trees. Expected
 * numbers follow from the test font, whose letters are half the font size wide, 10 at size 20.
 * Rectangles are read right after a change, without a step, so layout has to catch up when it is
 * asked.
 */
namespace Vantor.Platform.Tests;

public class LayoutTests : InterfaceTest
{
    [Fact]
    public void A_column_follows_its_wrapped_text_and_its_hidden_items()
    {
        Label text = Words("one two", wraps: true);
        Node extra = Box(0, 50);
        Node column = Box(120, 0, new ColumnLayout { Spacing = 5, Padding = new Vector4(10) })
            .With(Box(0, 0, text), extra);
        Show(column);
        float line = RectOf(text.Node).Size.Y;
        // One line of text, 5 of spacing, the box of 50 and 10 of padding at the top and at the
        // bottom: line + 75.
        Assert.Equal(line + 75, RectOf(column).Size.Y, 0.01f);

        text.Text = "one two three four five";
        extra.Active = false;

        // Inside the padding 100 is left, or ten letters, so the text breaks into three lines. The
        // hidden box takes its spacing away with it, which leaves only the padding of 20.
        Assert.Equal(3 * line + 20, RectOf(column).Size.Y, 0.01f);
    }

    /// <summary>
    /// The ten letters want 100. At 400 the growing box gets the remaining 200, and at 180 it gets
    /// nothing while the text gives up 20.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 200)]
    [InlineData(180, 80, 0)] // the text gives way, the fixed box does not
    public void A_row_shares_out_its_width(float width, float textWidth, float growerWidth)
    {
        Node[] items = [Box(100, 10), Box(0, 0, Words("0123456789")), Box(0, 0)];
        items[2].Require<Element>().Grow = 1;
        Show(Box(width, 40, new RowLayout()).With(items));

        Assert.Equal([100, textWidth, growerWidth], items.Select(item => MathF.Round(RectOf(item).Size.X)));
    }

    /// <summary>
    /// The box is 130 wide. Seventeen letters need 170 at size 20 but only 102 at the smallest size
    /// of 12, so they fit once shrunk. The last text has 37 letters and needs 222 even then.
    /// </summary>
    [Theory]
    [InlineData("fits", false)]
    [InlineData("must shrink a bit", false)]
    [InlineData("far too long to be read in such a box", true)]
    public void Text_overflows_only_when_shrinking_makes_it_too_small(string text, bool overflows)
    {
        Show(Box(130, 30, Words(text)));
        Assert.Equal(overflows, Sight.Overflowing().Any());
    }

    [Fact]
    public void Frames_in_which_nothing_changes_lay_nothing_out()
    {
        Label label = Words("same");
        Show(Box(0, 0, label));
        // Lets the first layout settle, so the count taken next holds still unless something
        // causes a new pass.
        Step(2);
        int passes = Canvases.LayoutPass;

        // Setting an equal text must not count as a change.
        label.Text = "same";
        Step(10);

        Assert.Equal(passes, Canvases.LayoutPass);
    }

    [Fact]
    public void Cells_that_do_not_touch_share_their_draw_calls_and_a_backdrop_hides_what_is_behind_it()
    {
        var plate = new Sprite { texture = new Texture(), size = Vector2.One };
        IEnumerable<Node> cells = Enumerable
            .Range(0, 12)
            .Select(_ => Box(0, 0, new Image { Sprite = plate }).With(Box(0, 0, Words("ab"))));
        Show(
            Box(0, 0, Words("hidden")),
            Box(Stage.Width, Stage.Height, new Image { Fit = ImageFit.Solid, Bleeds = true }),
            Box(
                    0,
                    0,
                    new GridLayout
                    {
                        Columns = 4,
                        Cell = new Vector2(100),
                        Spacing = 10,
                    }
                )
                .With(cells)
        );

        var list = new DrawList();
        list.Rebuild();

        Assert.True(list.CoversWindow);
        // Twelve cells with a picture and a text each come down to one call for all pictures and
        // one for all texts. That changes the order of drawing, which is allowed only because the
        // cells lie 10 apart. The text behind the backdrop would show up as a call ahead of the
        // solid one.
        Assert.Equal(
            [Paint.Solid, Paint.Picture, Paint.Glyphs],
            Enumerable.Range(0, list.Count).Select(i => list[i].Paint)
        );
    }
}
