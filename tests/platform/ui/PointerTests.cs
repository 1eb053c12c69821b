/*
 * Plays presses, drags, the wheel and typing against buttons, lists, pages and text fields. Every
 * button from NewButton adds to the same clicks field, so a test can tell whether a gesture was
 * taken as a click. NewList stacks twenty such buttons in a ScrollView, which makes any drag on
 * the list start on a button and forces the two to settle who gets it.
 */
namespace Vantor.Platform.Tests;

public class PointerTests : InterfaceTest
{
    int clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("panel", 0)]
    [InlineData("panel that lets the pointer through", 1)]
    [InlineData("deaf group", 0)]
    [InlineData("mask", 0)]
    public void A_button_is_clicked_unless_something_is_in_the_way(string obstacle, int expected)
    {
        // The holder is only 10 wide and its button 100, so the click 30 off the centre is on the
        // button but outside the holder. A mask therefore cuts it off, while without one the
        // button still hears it.
        Node holder = Box(10, 10, new FadeGroup { Interactable = obstacle != "deaf group" }).With(NewButton());
        holder.Require<Element>().Masks = obstacle == "mask";
        Show(holder);
        if (obstacle.StartsWith("panel"))
            Show(
                Box(300, 300, new Image { BlocksPointer = true }, new FadeGroup { BlocksPointer = obstacle == "panel" })
            );

        Click(Stage.Centre + new Vector2(30, 30));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_flick_on_a_button_scrolls_its_list_onward_instead_of_clicking()
    {
        ScrollView list = NewList();
        Show(list.Node);

        Drag(Stage.Centre, new Vector2(0, 100), frames: 6);
        float atRelease = list.Offset;
        StepSeconds(3);

        Assert.Equal(0, clicks);
        // The list has to glide at least 100 further after the release, and may not come to rest
        // beyond its end.
        Assert.InRange(list.Offset, atRelease + 100, 1700);
    }

    [Fact]
    public void A_list_springs_back_from_its_start_and_the_wheel_stops_at_its_end()
    {
        ScrollView list = NewList();
        Show(list.Node);

        // Pulls the list back beyond its start, from where it must return to exactly 0.
        Drag(Stage.Centre, new Vector2(0, -100), frames: 6);
        StepSeconds(1);
        Assert.Equal(0, list.Offset);

        // The wheel goes to what lies under the pointer, so the pointer is put over the list
        // first.
        Input.FeedPointerMove(Stage.Centre);
        Input.FeedWheel(new Vector2(0, -100));
        StepSeconds(1);
        Assert.Equal(1700, list.Offset);
    }

    /// <summary>
    /// A page is 300 wide. A slow drag of 60 falls back and a slow one of 200 turns the page, while
    /// 60 within three frames turns it by speed alone.
    /// </summary>
    [Theory]
    [InlineData(-60, 3, 1)] // a flick
    [InlineData(-60, 60, 0)]
    [InlineData(-200, 60, 1)]
    [InlineData(200, 60, 0)] // there is no page before the first
    public void A_sideways_drag_on_a_list_turns_the_page_around_it(float distance, int frames, int page)
    {
        // The strip holds two pages, the list and an empty box. The drag starts on the list, which
        // scrolls up and down, so the sideways movement has to reach the pages around it.
        Node strip = Box(300, 300).With(NewList().Node, Box(0, 0));
        var pages = new PageScroller { content = strip.Require<Element>(), horizontal = true };
        Show(Box(300, 300, pages).With(strip));

        Drag(Stage.Centre, new Vector2(distance, 0), frames);
        StepSeconds(1);

        Assert.Equal((page, true), (pages.Page, pages.IsAtRest));
    }

    [Fact]
    public void A_field_takes_typing_only_while_it_has_the_focus_and_up_to_its_limit()
    {
        var field = new TextField { label = Words(""), maxLength = 5 };
        Show(Box(200, 50, field).With(Box(0, 0, field.label)));

        Type("no");
        Click(Stage.Centre);
        Type("racer42");
        foreach (Key key in (Key[])[Key.Left, Key.Backspace])
            Input.FeedKey(key, down: true);
        Type("\tX");
        Click(Vector2.Zero);
        Type("no");

        // Without focus "no" is lost. The limit cuts "racer42" to "racer", Left and Backspace turn
        // it into "racr" with the caret before the last r, and the tab is dropped while X goes in
        // there. The click in the corner takes the focus away again.
        Assert.Equal("racXr", field.Text);

        static void Type(string text)
        {
            Input.FeedText(text);
            Step();
        }
    }

    Node NewButton()
    {
        var button = new Button();
        button.onClick.Add(() => clicks++);
        return Box(100, 100, button);
    }

    /// <summary>
    /// Twenty rows of 100 make 2000, of which 300 are visible, so the offset ends at 1700. The list
    /// is returned outside the scene, and the caller has to show its node.
    /// </summary>
    ScrollView NewList()
    {
        Node rows = Box(300, 0, new ColumnLayout()).With(Enumerable.Range(0, 20).Select(_ => NewButton()));
        var list = new ScrollView { content = rows.Require<Element>() };
        list.content.AnchorMin = list.content.AnchorMax = list.content.Pivot = Anchor.Top;
        Box(300, 300, list).With(rows);
        return list;
    }
}
