/*
 * Gives each terrain its own bit, so Road | Mud is 5.
 */
namespace Vantor.Game;

[Flags]
public enum TerrainMask
{
    Road = 1,
    Ice = 2,
    Mud = 4,
}
