/*
 * Steps a message box through its life in a bare scene. The constructor opens a menu node with the
 * message overlay and finds the box and its button; each test then adds texts, steps time and
 * reads the alpha and activity.
 */
using Vantor.Content;

namespace Vantor.Game.Tests;

public sealed class MessageBoxTests : SceneTest
{
    readonly MessageBox box;
    readonly Button dismiss;

    public MessageBoxTests()
    {
        Scenes.Open(new Node("Menu").With(Overlays.Messages()));
        box = MessageBox.Instance!;
        dismiss = box
            .Node.GetAllInChildren<Button>(includeInactive: true)
            .Single(button => button.Node.Name == "Dismiss");
        Step();
    }

    float Alpha => box.canvasGroup!.Alpha;

    [Fact]
    public void The_confirm_button_moves_on_at_once_even_while_the_box_fades()
    {
        box.AddMessage("First");
        box.AddMessage("Second");
        Step(2);
        Assert.True(box.IsFading);

        dismiss.Click();
        Assert.Equal("Second", box.messageText.Text);
        Step(2);
        // The second text was the last, so this click must fade the box out and switch it off.
        dismiss.Click();
        StepSeconds(0.5f);

        Assert.Equal((0, false), (Alpha, box.Node.Active));
    }

    [Fact]
    public void A_text_shown_while_the_game_is_stopped_still_goes_in_its_time()
    {
        // Scaled time now stands still, so the box can go only by unscaled time.
        Time.Scale = 0;
        box.AddMessage("Stopped");

        StepSeconds(0.5f);
        Assert.Equal(1, Alpha);
        StepSeconds(1.5f);

        Assert.Equal((0, false), (Alpha, box.Node.Active));
    }
}
