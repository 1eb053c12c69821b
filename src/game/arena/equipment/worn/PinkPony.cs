namespace Vantor.Game;

/// <summary>A mount that leaves something behind for the others to trip over.</summary>
public sealed class PinkPony : VantorCar
{
    public EquipmentCard card = null!;
    public Node projectile = null!;

    /// <summary>Seconds between drops.</summary>
    public float delay = 1;

    float timer;

    protected override void OnUpdate()
    {
        timer += TimeScaleManager.GameplayDelta;
        if (timer < delay)
            return;

        timer = 0;
        controller.CallCmdSpawnAny(projectile, Node.Position + Vector3.Up, card.currentLevel);
    }
}
