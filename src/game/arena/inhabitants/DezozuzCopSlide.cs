namespace Vantor.Game;

/// <summary>A policeman who bobs in the air, with a barrier hanging from him on two cords.</summary>
public sealed class DezozuzCopSlide : Component
{
    const float BobRate = 2;

    /// <summary>How far he rises and sinks.</summary>
    public float dampner;
    public Line line1 = null!;
    public Line line2 = null!;
    public Node line1Start = null!;
    public Node line1End = null!;
    public Node line2Start = null!;
    public Node line2End = null!;

    float restingHeight;

    protected override void OnCreate() => restingHeight = Node.LocalPosition.Y;

    protected override void OnLateUpdate()
    {
        Node.LocalPosition = Node.LocalPosition with { Y = restingHeight + MathF.Sin(BobRate * Time.Now) * dampner };
        (line1.points[0], line1.points[1]) = (line1Start.Position, line1End.Position);
        (line2.points[0], line2.points[1]) = (line2Start.Position, line2End.Position);
    }
}
