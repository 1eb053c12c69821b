/*
 * Strike copies a template, aims it and schedules its removal; each late update then redraws the
 * line from the node to the target, or to its last known position once it is gone.
 */
namespace Vantor.Game;

/// <summary>A crackling line from its node to a target, for a moment.</summary>
public sealed class LightningBolt : Component
{
    const float Zigzag = 0.5f;
    const float JoltsPerSecond = 20;

    public float seconds = 1;

    Node? target;
    Vector3 end;

    public static void Strike(Node template, Vector3 from, Node target)
    {
        var bolt = template.Copy(from, Quaternion.Identity).Require<LightningBolt>();
        (bolt.target, bolt.end) = (target, target.Position);
        bolt.Node.Destroy(bolt.seconds);
    }

    protected override void OnLateUpdate()
    {
        end = target.OrNull()?.Position ?? end;
        Vector3[] points = Require<Line>().points;
        // Steps 20 times a second, so a shape holds for 0.05 s: at 1.27 s, 25.4 floors to 25.
        float jolt = MathF.Floor(Time.Now * JoltsPerSecond) + end.X;
        for (int i = 0; i < points.Length; i++)
        {
            float along = i / (points.Length - 1f);
            Vector3 wobble = Vector3.Sin(new Vector3(12.9f, 7.3f, 5.1f) * (i * i + jolt));
            // The last sine is 0 at both ends, which pins them, and lets the middle stray by up to
            // 0.5 on each axis.
            points[i] =
                Vector3.Lerp(Node.Position, end + Vector3.Up / 2, along)
                + wobble * Zigzag * MathF.Sin(along * MathF.PI);
        }
    }
}
