/*
 * Animates one sprite from a scattered start to a counter, driven by timeAlive. Launch sets the
 * start, target and clock and switches the node on. OnUpdate derives scale, turn and position from
 * the clock, and at the end plays the landing sound and switches the node off, which lets
 * FlyingResources launch it again.
 */
namespace Vantor.Game;

/// <summary>One flying coin, pie or star: it grows where it appears, then darts to its counter and shrinks into it.</summary>
public sealed class ExperiencePointStar : ElementPart
{
    public const float GrowSeconds = 1;
    public const float Lifetime = 1.5f;
    public const float ShrinkSeconds = 0.1f;

    const float Scatter = 70;
    const float MaxScale = 1.5f;
    const float TurnSpeed = 600;

    public SoundClip? landingSound;

    Element? target;
    Vector2 startPos;
    /// <summary>
    /// Starts between -1 and 0, so the sprites of a burst appear and land up to a second apart.
    /// Below 0 the scale stays 0.
    /// </summary>
    float timeAlive;
    float rotSpeed;

    public void Launch(Vector2 around, Element counter)
    {
        float angle = Rng.Range(0f, 360f);
        startPos = around + new Vector2(Mathx.Sin(angle), Mathx.Cos(angle)) * Scatter;
        (target, timeAlive, rotSpeed) = (counter, Rng.Range(-1f, 0f), Rng.Range(0.8f, 1.2f) * TurnSpeed);
        Node.LocalScale = Vector3.Zero;
        Node.Active = true;
    }

    protected override void OnUpdate()
    {
        timeAlive += Time.Delta;
        // Grows over the first second and shrinks over the last tenth: 0.5 at 0.5 seconds, 1 at
        // 1.2, and 0.5 again at 1.45.
        float size = Mathx.Clamp01(timeAlive / GrowSeconds) * Mathx.Clamp01((Lifetime - timeAlive) / ShrinkSeconds);
        Node.LocalScale = new Vector3(MaxScale * size);
        Node.LocalRotation = Quaternion.Euler(0, timeAlive * rotSpeed, 0);
        // Read each frame, so the sprite follows a counter that moves. Subtracting the centre
        // matches startPos, which is measured from the middle of the stage.
        Vector2 end = target!.Node.Position.AsVector2() - Stage.Centre;
        Element.Position = Vector2.Lerp(startPos, end, Mathx.InverseLerp(GrowSeconds, Lifetime, timeAlive));

        if (timeAlive < Lifetime)
            return;
        AudioManager.Instance.GetAndPlaySFX(landingSound);
        Node.Active = false;
    }
}
