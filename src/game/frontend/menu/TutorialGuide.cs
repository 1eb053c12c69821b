namespace Vantor.Game;

/// <summary>Takes the menu over for a tutorial: everything is dark and deaf but the one button to press.</summary>
public sealed class TutorialGuide : Component
{
    const float Margin = 10;
    const float SettleSeconds = 0.45f;
    public const float BubbleDistance = 150;

    public Node lights = null!;
    public Button hole = null!;

    /// <summary>The dark areas to the left, right, bottom and top of the hole.</summary>
    public Element[] shades = [];
    public Element bubble = null!;
    public Label advice = null!;

    public void Block() => (Node.Active, lights.Active) = (true, false);

    /// <summary>
    /// Lights a button up, and clicks it when the player presses there. The advice stands a given distance from the
    /// button, for a step whose button has something beside it that the player must read.
    /// </summary>
    public Steps AskToPress(Button target, string adviceKey, float bubbleDistance = BubbleDistance)
    {
        yield return Wait.Seconds(SettleSeconds);
        advice.Key = adviceKey;
        lights.Active = true;
        hole.onClick.Set(Block);
        while (lights.Active)
        {
            Surround(target.Element.StageRect.Grown(Margin), bubbleDistance);
            yield return Wait.Frame;
        }
        target.Click();
    }

    static void Cover(Element element, Vector2 min, Vector2 max) =>
        (element.AnchorMin, element.AnchorMax) = (min / Stage.Size, max / Stage.Size);

    void Surround(Rect lit, float bubbleDistance)
    {
        Cover(hole.Element, lit.Min, lit.Max);
        Cover(shades[0], Vector2.Zero, Stage.Size with { X = lit.Min.X });
        Cover(shades[1], new Vector2(lit.Max.X, 0), Stage.Size);
        Cover(shades[2], lit.Min with { Y = 0 }, lit.At(Anchor.BottomRight));
        Cover(shades[3], lit.At(Anchor.TopLeft), lit.Max with { Y = Stage.Height });

        float height = lit.Centre.Y > Stage.Centre.Y ? lit.Min.Y - bubbleDistance : lit.Max.Y + bubbleDistance;
        bubble.Position = new Vector2(0, height - Stage.Centre.Y);
    }
}
