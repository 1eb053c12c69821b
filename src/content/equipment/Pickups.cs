/*
 * Builds the pickup node: a glass bubble holding a slot for an item, with the collider, animator
 * and pickup behaviour on the root. The mesh, material and state machine are created once and
 * handed to each pickup, while the nodes are new on each call.
 */
namespace Vantor.Content;

/// <summary>The bubbles on the road that hand out items.</summary>
public static class Pickups
{
    const float Radius = 0.72f;
    /// <summary>
    /// Used for bubble and collider alike, so that they coincide at rest, from 0.43 to 1.87 above
    /// the ground.
    /// </summary>
    const float Height = 1.15f;

    static readonly Mesh Bubble = Sphere(Radius).Gloss().Glow(0.6f).ToMesh("Pickup Bubble");
    static readonly Material Glass = new()
    {
        Name = "Pickup",
        shading = Shading.Glass,
        tint = PickupDresser.TintOf(Rarity.Common),
    };
    /// <summary>
    /// The paths must match the node names in Create. The slot spins within the bubble and bobs
    /// along with it, while the collider on the root stays put.
    /// </summary>
    static readonly StateMachine Floating = new Machine("Pickup")
        .State(Clips.Loop("Float", 2.4f).Spin("Bubble/Slot", V(0, 360, 0)).Bob("Bubble", V(0, 0.1f, 0), times: 2))
        .Build();

    /// <summary>A pickup standing on the origin. Without a card it gets one of the player's when the race starts.</summary>
    public static Node Create(string? cardName = null)
    {
        var slot = new Node("Slot");
        var bubble = new MeshRenderer { mesh = Bubble, material = Glass };
        // Single throws unless exactly one road form bears the name.
        if (cardName is not null)
            slot.With(
                ItemTemplates.OnRoad.Single(form => form.gameObject!.Name == cardName).gameObject!.CopyOutsideScene()
            );

        return new Node(cardName ?? "Pickup") { Tag = Tags.Pickup, Layer = Layers.Zone }
            .With(
                new Node("Bubble") { LocalPosition = V(0, Height, 0) }
                    .With(bubble)
                    .With(slot)
            )
            .With(
                new EquipmentPickup
                {
                    bubble = bubble,
                    slot = slot,
                    effect = ItemEffects.PickupBurst,
                    sound = Sfx.Pickup,
                },
                new SphereCollider { radius = Radius, center = V(0, Height, 0) },
                new Animator { machine = Floating },
                new BlobShadow { radius = 0.55f }
            );
    }
}
