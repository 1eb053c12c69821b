/*
 * Builds the ridden and transforming items as complete node trees, new on each call, which
 * ItemTemplates.Show then names and tags. Vehicles get their animated body from
 * VehicleBodies.Assemble, then a behaviour and particle streams. Car and pony pass through Seated
 * for a seat, walker and hologram through Sensing for a collider, and plane and hoverboard need
 * neither.
 */
using static Vantor.Content.ItemEffects;
using static Vantor.Platform.ParticleShape;

namespace Vantor.Content;

/// <summary>The items that carry or transform their runner.</summary>
static class Rides
{
    /// <summary>Half the distance between the feet on a hoverboard, for normal, big and small statures.</summary>
    static readonly float[] Stances = [0.2f, 0.26f, 0.16f];

    /// <summary>
    /// Builds a new style on each read; the walker lowers the rate of its own to 8.
    /// </summary>
    static ParticleStyle Exhaust =>
        Trail(Puff, Smoke, 0.25f, rate: 22) with
        {
            growth = 2.2f,
            life = 0.25f,
            gravity = -2,
        };

    public static Node Car() =>
        Seated(
                VehicleBodies.Assemble(VehicleBodies.Car, VehicleBodies.Driving, lean: 5),
                new VantorCar(),
                V(0, 0.3f, -0.3f)
            )
            .With(Stream(Exhaust, V(0, 0.42f, -1.35f)));

    /// <summary>
    /// Handed to Seated as a VantorCar, so PinkPony has to remain a subclass of it.
    /// </summary>
    public static Node Pony() =>
        Seated(
                VehicleBodies.Assemble(VehicleBodies.Pony, VehicleBodies.Galloping, lean: 10),
                new PinkPony { card = EquipmentCards.Named(CardNames.PinkPony), projectile = Projectiles.Rainbow },
                V(0, 0.85f, -0.15f)
            )
            .With(
                Stream(
                    Trail(ParticleShape.Heart, Party, 0.3f, rate: 14) with
                    {
                        spin = 0,
                        area = V(0.4f, 0.3f, 0),
                    },
                    V(0, 0.7f, -1.2f)
                )
            );

    /// <summary>
    /// Has no seat marker and bypasses Seated, so it sets its own Poof particles.
    /// </summary>
    public static Node Plane() =>
        VehicleBodies
            .Assemble(VehicleBodies.Plane, VehicleBodies.Flying, lean: 35)
            .With(new VantorPlane { particles = Poof })
            .With(Stream(Exhaust, V(-1.5f, 0.9f, 0)), Stream(Exhaust, V(1.5f, 0.9f, 0)));

    /// <summary>
    /// The box stands on the ground, 2.8 high, and reaches from 0.8 behind the root to 1.8 ahead.
    /// </summary>
    public static Node Walker() =>
        Sensing(
                VehicleBodies.Assemble(VehicleBodies.Walker, VehicleBodies.Striding, lean: 8),
                new BoxCollider { size = V(1.6f, 2.8f, 2.6f), center = V(0, 1.4f, 0.5f) }
            )
            .With(new BrevnorLegWalker { particles = Poof, sfx = Sfx.Clang })
            .With(Stream(Exhaust with { rate = 8 }, V(0, 2.8f, -0.85f)));

    public static Node Hoverboard()
    {
        // Two markers per stature, left foot first and set forward, in the order of Stances. The
        // big stature, for one, gets (-0.26, 0.45, 0.22) and (0.26, 0.45, -0.22) as the third and
        // fourth child.
        Node goals = new Node("Foot Goals").With(
            Stances.SelectMany(stance => new[] { V(-stance, 0.45f, 0.22f), V(stance, 0.45f, -0.22f) }).Select(Marker)
        );
        // The goals are both referenced by the behaviour and added as a child, so that they move
        // with the board.
        return new Node("Hoverboard")
            .With(
                new HoverBoard
                {
                    factor = 0.06f,
                    animSpeed = 5,
                    footGoals = goals,
                }
            )
            .With(
                ItemModels.Hoverboard.At(0, 0.33f, 0).ToNode("Model", ItemLooks.Outlined),
                Stream(Trail(Ring, Electric, 0.5f, rate: 18)),
                goals
            );
    }

    public static Node Hologram() =>
        Sensing(new Node("Hologram"), new CapsuleCollider { center = Vector3.Up })
            .With(new Hologram { holoMaterial = ItemLooks.Hologram })
            .With(
                Disc(0.75f, hole: 0.55f)
                    .At(0, 0.06f, 0)
                    .Paint(Electric[1])
                    .ToNode("Ring", new Material { shading = Shading.Flat }),
                Stream(Trail(Confetti, Electric, 0.12f) with { area = V(0.45f, 1, 0.3f), spin = 0 }, Vector3.Up)
            );

    /// <summary>
    /// Fills in seat and particles on the vehicle it is given. The seat marker must also join the
    /// body's tree, or it would not follow the vehicle.
    /// </summary>
    static Node Seated(Node body, VantorCar vehicle, Vector3 seat)
    {
        (vehicle.seat, vehicle.particles) = (Marker(seat), Poof);
        return body.With(vehicle).With(vehicle.seat);
    }

    /// <summary>Gives it a volume that feels obstacles and shots, and that they pay no heed to.</summary>
    static Node Sensing(Node item, Collider volume)
    {
        (item.Layer, item.Tag) = (Layers.Character, Tags.IgnoreCollision);
        return item.With(volume);
    }

    static Node Marker(Vector3 position) => new("Marker") { LocalPosition = position };
}
