namespace Vantor.Game;

/// <summary>A palace guard who paces between two points and stands for a moment at each.</summary>
public sealed class Beefeater : Component
{
    public const string Marching = "IsRunning";

    const float PauseSeconds = 1;

    /// <summary>Half the length of his beat.</summary>
    public float width;

    /// <summary>The share of his first pass that is behind him when the level opens.</summary>
    public float startingOffset;

    /// <summary>Seconds for each unit.</summary>
    public float speed = 2;
    public Node model = null!;
    public Node target1 = null!;
    public Node target2 = null!;

    protected override void OnFirstFrame() => Run(Pace());

    Steps Pace()
    {
        Animator animator = Require<Animator>();
        (Node from, Node to) = (target1, target2);
        for (float t = startingOffset; ; t = 0)
        {
            animator.Set(Marching, false);
            model.LocalPosition = Vector3.Blend(from.LocalPosition, to.LocalPosition, t);
            yield return Wait.Seconds(PauseSeconds);

            animator.Set(Marching, true);
            model.LookAt(to.Position);
            while (t < 1)
            {
                t += TimeScaleManager.GameplayDelta / (speed * width * 2);
                model.LocalPosition = Vector3.Blend(from.LocalPosition, to.LocalPosition, t);
                yield return Wait.Frame;
            }
            (from, to) = (to, from);
        }
    }
}
