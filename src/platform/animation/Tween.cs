namespace Vantor.Platform;

/// <summary>A change spread over some seconds of game time. It ends early when its node is destroyed.</summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node owner;
    readonly float seconds;
    readonly Action<float> show;
    float elapsed;
    Ease ease;
    Action? finished;

    Tween(Node owner, float seconds, Action<float> show)
    {
        (this.owner, this.seconds, this.show) = (owner, seconds, show);
        running.Add(this);
    }

    public bool IsDone { get; private set; }

    /// <summary>Hands <paramref name="step"/> a value every frame, and exactly <paramref name="to"/> last.</summary>
    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> step) =>
        new(owner, seconds, t => step(float.Lerp(from, to, t)));

    public static Tween Value(Node owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> step) =>
        new(owner, seconds, t => step(Vector2.Lerp(from, to, t)));

    public static Tween Value(Node owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> step) =>
        new(owner, seconds, t => step(Vector3.Lerp(from, to, t)));

    /// <summary>Moves a node from where it is now to a world position.</summary>
    public static Tween Move(Node node, Vector3 to, float seconds) =>
        Value(node, node.Position, to, seconds, position => node.Position = position);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Value(node, node.LocalScale, to, seconds, scale => node.LocalScale = scale);

    /// <summary>Turns a node to a world rotation.</summary>
    public static Tween Turn(Node node, Quaternion to, float seconds)
    {
        Quaternion from = node.Rotation;
        return new Tween(node, seconds, t => node.Rotation = Quaternion.Blend(from, to, t));
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    public Tween Eased(Ease newEase)
    {
        ease = newEase;
        return this;
    }

    public Tween Then(Action action)
    {
        finished += action;
        return this;
    }

    /// <summary>Ends the tween where it is, without what was to follow.</summary>
    public void Stop() => IsDone = true;

    internal static void StepAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
            Log.Guard(running[i], static tween => tween.Step());
        running.RemoveAll(static tween => tween.IsDone);
    }

    void Step()
    {
        IsDone |= owner.IsDestroyed;
        elapsed += Time.Delta;
        if (IsDone || elapsed < 0)
            return;

        bool arrived = IsDone = elapsed >= seconds;
        show(arrived ? 1 : ease.At(elapsed / seconds));
        if (arrived)
            finished?.Invoke();
    }
}
