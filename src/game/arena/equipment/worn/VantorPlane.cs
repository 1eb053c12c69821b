/*
 * Hides the model and keeps jump and slide off, while the owner's peer adds a VantorPlaneBehavior
 * whose destruction on leaving ends the flight.
 */
namespace Vantor.Game;

/// <summary>A vehicle that climbs and dives.</summary>
public sealed class VantorPlane : Vehicle
{
    VantorPlaneBehavior? vpb;

    public override bool Holds(Component behavior) => base.Holds(behavior) || behavior == controller.slide;

    protected override void Board(bool aboard)
    {
        base.Board(aboard);
        ShowAvatar(!aboard);
        if (!controller.IsOwned)
            return;

        if (aboard)
            (vpb = controller.Node.Add<VantorPlaneBehavior>()).Initialize();
        else
            vpb?.Destroy();
    }
}
