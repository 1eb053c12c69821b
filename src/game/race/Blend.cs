namespace Vantor.Game;

/// <summary>Routines that take something from a progress of 0 to 1.</summary>
public static class Blend
{
    public static float RealTime() => Time.UnscaledDelta;

    /// <summary>Shows the progress every frame, this one first; in gameplay time unless another clock is given.</summary>
    public static Steps Over(float seconds, Action<float> show, Func<float>? frameTime = null)
    {
        for (float progress = 0; progress < 1; )
        {
            float step = frameTime?.Invoke() ?? TimeScaleManager.GameplayDelta;
            progress = seconds > 0 ? Mathx.Clamp01(progress + step / seconds) : 1;
            show(progress);
            yield return Wait.Frame;
        }
    }

    public static Steps Scale(Node node, Vector3 target, float seconds)
    {
        Vector3 start = node.LocalScale;
        return Over(seconds, progress => node.LocalScale = Vector3.Blend(start, target, progress));
    }
}
