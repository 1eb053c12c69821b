namespace Vantor.Game;

/// <summary>Passes what enters one of an obstacle's boxes up to the obstacle. Shots deal with obstacles themselves.</summary>
public sealed class ColliderPropagationUp : Component
{
    protected override void OnContact(Collider other)
    {
        if (other.Tag is not (Tags.Projectile or Tags.IgnoreCollision) && other.Node.Layer != Layers.Projectile)
            Node.GetInParents<CollisionObject>()?.TriggerEnter(other);
    }
}
