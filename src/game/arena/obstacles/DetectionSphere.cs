/*
 * Keeps obstaclesInPath current as colliders enter and leave; Remove ignores one that was not
 * listed, so the exit needs no tag check.
 */
namespace Vantor.Game;

/// <summary>Lists the obstacles inside its trigger.</summary>
public sealed class DetectionSphere : Component
{
    public List<Collider> obstaclesInPath { get; } = [];

    protected override void OnContact(Collider other)
    {
        if (other.Tag == Tags.Obstacle)
            obstaclesInPath.Add(other);
    }

    protected override void OnContactEnd(Collider other) => obstaclesInPath.Remove(other);
}
