/*
 * Seats the runner's model on the vehicle, and on leaving restores its position, clears the
 * sitting flag and resets the local player's camera stiffness.
 */
namespace Vantor.Game;

/// <summary>A vehicle that the runner sits on for all to see.</summary>
public class VantorCar : Vehicle
{
    const float DrivingStiffness = 5;
    const float RunningStiffness = 8;

    public Node seat = null!;

    Vector3 originalPosition;

    protected override void Board(bool aboard)
    {
        base.Board(aboard);
        // Saved before the model moves, since leaving puts it back here.
        if (aboard)
            originalPosition = avatar.LocalPosition;
        avatar.LocalPosition = aboard ? controller.Node.ToLocal(seat.Position) : originalPosition;
        controller.modelAnimator?.Set(RunnerAnimation.IsSitting, aboard);
        if (controller.IsLocalHuman)
            CameraControl.Instance?.Offset(0, aboard ? DrivingStiffness : RunningStiffness);
    }
}
