/*
 * Finds the runner or obstacle that a collider belongs to by searching up the node tree.
 */
namespace Vantor.Game;

public static class ColliderExtensions
{
    extension(Collider collider)
    {
        public RunnerController? Runner => collider.Node.GetInParents<RunnerController>();
        public CollisionObject? Obstacle => collider.Node.GetInParents<CollisionObject>();
    }
}
