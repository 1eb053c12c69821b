/*
 * Moves the node each frame by the arrow keys held on the peer that owns it, and leaves it alone
 * on the others.
 */
namespace Vantor.Game;

/// <summary>Flies its peer's own drone with the arrow keys, turning it the way it goes.</summary>
public sealed class DroneControls : LobbyPlayer
{
    const float Speed = 3;
    const float TurnRate = 8;

    static readonly (Key Key, Vector3 Way)[] Ways =
    [
        (Key.Left, Vector3.Left),
        (Key.Right, Vector3.Right),
        (Key.Up, Vector3.Forward),
        (Key.Down, Vector3.Back),
    ];

    protected override void OnUpdate()
    {
        if (!IsOwned)
            return;

        Vector3 way = Vector3.Zero;
        foreach ((Key key, Vector3 direction) in Ways)
            if (Input.IsHeld(key))
                way += direction;
        // Opposite keys sum to zero as well, and returning here keeps a zero vector from being
        // normalized or looked along.
        if (way == Vector3.Zero)
            return;

        // Normalizing keeps a diagonal such as Left with Up at 3 units a second instead of about
        // 4.2.
        Node.Position += way.Normalized * Speed * Time.Delta;
        Node.Rotation = Quaternion.Blend(Node.Rotation, Quaternion.Look(way), TurnRate * Time.Delta);
    }
}
