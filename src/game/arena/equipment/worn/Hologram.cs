/*
 * Moves the runner to another layer and gives it a hologram material while worn, then undoes both.
 * Touching an obstacle or projectile raises the interference of the model's materials, and the end
 * of contact sets it back to 0.
 */
namespace Vantor.Game;

/// <summary>Turns the runner into a projection that obstacles and shots pass through.</summary>
public sealed class Hologram : WornEffect
{
    const float Disturbed = 0.5f;

    public Material holoMaterial = null!;

    List<MeshRenderer> LODRenderers = [];

    protected override void PutOn()
    {
        LODRenderers = avatar.GetAllInChildren<MeshRenderer>();
        Become(Layers.Default, holoMaterial.Name);
    }

    protected override void TakeOff() => Become(Layers.Character, material: null);

    protected override void OnContact(Collider other) => Disturb(other, Disturbed);

    protected override void OnContactEnd(Collider other) => Disturb(other, 0);

    void Become(int layer, string? material)
    {
        controller.Node.Layer = layer;
        // The layer changes on every peer, but only the owner sets the material name; null stands
        // for no hologram.
        if (!controller.IsOwned)
            return;
        controller.HologramMaterial = material;
        controller.SettleEffectMaterial();
    }

    void Disturb(Collider by, float amount)
    {
        if (by.Node.Layer is not (Layers.Obstacle or Layers.Projectile))
            return;
        foreach (MeshRenderer renderer in LODRenderers)
            renderer.material?.interference = amount;
    }
}
