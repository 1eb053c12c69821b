/*
 * Fades a group of sparkles in while the pointer is held and out after release, and moves them in
 * a chain for as long as they are visible.
 */
namespace Vantor.Game;

/// <summary>Sparkles that chase the pointer while it is held down in the menus.</summary>
public sealed class InputTrail : Component
{
    const float ChaseSpeed = 30;
    const float FadeSpeed = 5;

    public Element[] sparkles = [];
    public FadeGroup group = null!;

    protected override void OnUpdate()
    {
        // At 5 a second a full fade takes 0.2 seconds, in unscaled time, so a paused game does not
        // freeze it.
        group.Alpha = Mathx.MoveTowards(group.Alpha, Input.PointerHeld ? 1 : 0, FadeSpeed * Time.UnscaledDelta);
        if (group.Alpha == 0)
            return;

        Vector2 leader = Input.PointerPosition - Stage.Centre;
        // A new press puts the whole trail on the pointer at once; otherwise a frame of 1/60
        // second closes half of each gap, 30 / 60.
        float catchUp = Input.PointerPressed ? 1 : Mathx.Clamp01(ChaseSpeed * Time.UnscaledDelta);
        // Each sparkle's new position becomes the target of the next, so array order is the order
        // of the trail.
        foreach (Element sparkle in sparkles)
            leader = sparkle.Position = Vector2.Lerp(sparkle.Position, leader, catchUp);
    }
}
