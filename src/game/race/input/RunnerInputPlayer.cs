/*
 * Turns touch and keyboard state into the pending command and the held flag, once per Decide.
 * While the pointer is down FollowTouch sorts its movement into swipe, rest or neither, and a
 * swipe ends the reading of that touch; lifting it lets EndTouch decide on a tap and clear the
 * touch's state. Keys are read afterwards, so a swipe key replaces a gesture of the same frame.
 */
namespace Vantor.Game;

/// <summary>Turns the player's gestures, and the keys that stand for them, into commands.</summary>
public sealed class RunnerInputPlayer : RunnerInput
{
    // Pointer speeds in stage units a second: faster than the first is a swipe, slower than the second is at rest.
    const float SwipeSpeed = 1500;
    /// <summary>
    /// A speed between the two limits is neither, and lifting the pointer straight after it gives
    /// no tap.
    /// </summary>
    const float RestingSpeed = 200;

    const float HoldDelay = 0.1f;
    /// <summary>
    /// Overlaps HoldDelay: a rest of 0.15 s already counts as held and still ends in a tap.
    /// </summary>
    const float LongestTap = 0.2f;

    static readonly (Key Arrow, Key Letter, TouchCommand Swipe)[] SwipeKeys =
    [
        (Key.Up, Key.W, TouchCommand.Swipe_up),
        (Key.Left, Key.A, TouchCommand.Swipe_left),
        (Key.Right, Key.D, TouchCommand.Swipe_right),
        (Key.Down, Key.S, TouchCommand.Swipe_down),
    ];

    bool mayBeTap;
    bool swiped;
    bool pointerHolds;
    float? tapStartTime;
    float suppressTapTimer;

    public override void SuppressTaps(float time)
    {
        // Replaces any time still running, even a longer one.
        suppressTapTimer = time;
        if (ActiveCommand == TouchCommand.Tap)
            ResetActiveCommand();
    }

    protected override void Decide()
    {
        suppressTapTimer -= Time.UnscaledDelta;
        if (!Input.PointerHeld)
            EndTouch();
        else if (!swiped)
            FollowTouch();

        foreach ((Key arrow, Key letter, TouchCommand swipe) in SwipeKeys)
            if (Input.WasPressed(arrow) || Input.WasPressed(letter))
                ActiveCommand = swipe;
        if (Input.WasPressed(Key.Space))
            Tap();
        isTouchHeld = pointerHolds || Input.IsHeld(Key.Shift);
    }

    /// <summary>
    /// Expects a unit vector with y up. Vertical wins from 30 degrees above or below level: (0.8,
    /// 0.6) is a swipe up.
    /// </summary>
    static TouchCommand SwipeToward(Vector2 direction) =>
        direction switch
        {
            { Y: > 0.5f } => TouchCommand.Swipe_up,
            { Y: < -0.5f } => TouchCommand.Swipe_down,
            { X: < 0 } => TouchCommand.Swipe_left,
            _ => TouchCommand.Swipe_right,
        };

    void FollowTouch()
    {
        // A frame of zero length divides by 1 instead of 0.
        float speed = Input.PointerDelta.Length() / (Time.UnscaledDelta > 0 ? Time.UnscaledDelta : 1);
        mayBeTap = speed <= RestingSpeed;
        swiped = speed > SwipeSpeed;
        if (swiped)
            ActiveCommand = SwipeToward(Vector2.Normalize(Input.PointerDelta));
        else if (mayBeTap)
            pointerHolds |= Time.RealNow - (tapStartTime ??= Time.RealNow) > HoldDelay;
    }

    void EndTouch()
    {
        // A start time of null fails the comparison. The reset below makes a release tap only
        // once, though this runs on every frame without a touch.
        if (mayBeTap && Time.RealNow - tapStartTime < LongestTap)
            Tap();
        (mayBeTap, swiped, pointerHolds, tapStartTime) = (false, false, false, null);
    }

    void Tap()
    {
        // Gives way to a command still pending, so a tap never overwrites a swipe.
        if (ActiveCommand == TouchCommand.None && suppressTapTimer <= 0)
            ActiveCommand = TouchCommand.Tap;
    }
}
