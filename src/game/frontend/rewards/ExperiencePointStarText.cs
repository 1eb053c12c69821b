/*
 * Animates one amount label on the sprites' time constants. Show resets the start, clock and alpha
 * and switches the node on; OnUpdate moves, fades and finally shrinks it, and switches it off when
 * the lifetime is over.
 */
namespace Vantor.Game;

/// <summary>The amount of a reward, which rises and fades in while its sprites gather.</summary>
public sealed class ExperiencePointStarText : ElementPart
{
    const float Rise = 80;

    public Label text = null!;

    Vector2 startPos;
    float timeAlive;

    public void Show(int amount, Vector2 at)
    {
        text.Show(amount);
        (startPos, timeAlive, text.Alpha, Node.Active) = (at, 0, 0, true);
    }

    protected override void OnUpdate()
    {
        timeAlive += Time.Delta;
        float left = ExperiencePointStar.Lifetime - timeAlive;
        text.Alpha = Mathx.Clamp01(timeAlive / ExperiencePointStar.GrowSeconds);
        // The offset runs from -40 to +40 and is 0 halfway through the lifetime.
        Element.Position = startPos + new Vector2(0, Rise * (timeAlive / ExperiencePointStar.Lifetime - 0.5f));
        Node.LocalScale = new Vector3(Mathx.Clamp01(left / ExperiencePointStar.ShrinkSeconds));
        Node.Active = left > 0;
    }
}
