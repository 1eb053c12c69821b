/*
 * Builds a flying camera as a small tree of nodes and sets it above a spline. Over makes the
 * component that carries it along, nests the raised and hovering parts beneath, and places the
 * root at its starting point. The mesh and the material are created once and shared by all drones.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>The show's flying camera: it waits over the road and, once the leaders come near, flies on ahead of them.</summary>
public static class CameraDrone
{
    const float Height = 7;
    const float Speed = 12;
    /// <summary>
    /// A share of the way along the spline, not a time: 0.3 starts the drone just under a third
    /// along.
    /// </summary>
    const float Wait = 0.3f;

    static readonly Material Outlined = new() { outlined = true };

    /// <summary>
    /// The glowing lens lies at z -0.84, slightly before the barrel's end at -0.825, or the barrel
    /// would hide it.
    /// </summary>
    static readonly Mesh Body = Group(
            Box(1.1f, 0.45f, 0.9f, round: 0.18f).Paint(0xff5a6a),
            Cone(0.2f, 0.45f, top: 0.34f).Turn(x: -90).At(0, -0.1f, -0.6f).Paint(Ink),
            Spot(0.27f, 0x7fe0ff).At(0, -0.1f, -0.84f).Glow(),
            Rod(V(-0.9f, 0.2f, -0.6f), V(0.9f, 0.2f, 0.6f), 0.05f).Paint(Steel),
            Rod(V(0.9f, 0.2f, -0.6f), V(-0.9f, 0.2f, 0.6f), 0.05f).Paint(Steel),
            Group(
                    Cylinder(0.38f, 0.05f, sides: 14).At(-0.9f, 0.3f, -0.6f),
                    Cylinder(0.38f, 0.05f, sides: 14).At(0.9f, 0.3f, -0.6f),
                    Cylinder(0.38f, 0.05f, sides: 14).At(-0.9f, 0.3f, 0.6f),
                    Cylinder(0.38f, 0.05f, sides: 14).At(0.9f, 0.3f, 0.6f)
                )
                .Paint(Cream),
            Sphere(0.09f).At(0.35f, 0.3f, -0.3f).Paint(0xff3040).Glow()
        )
        .ToMesh("Camera drone");

    /// <summary>A drone over the middle of the road, a share of the way along a spline.</summary>
    public static Node Over(Spline spline)
    {
        // The spline must not be null, as its lanes are read here. Lanes from -1 to 2 give 0.5;
        // dividing by 2f keeps that half.
        var flight = new ObstacleSplineFollow
        {
            spline = spline,
            main_T = Wait,
            speed = Speed,
            lane = (spline.laneLeft + spline.laneRight) / 2f,
        };
        // Height and hovering have nodes of their own, so moving the root along the spline doesn't
        // undo the lift.
        Node drone = new Node("Camera drone")
            .With(new NetworkIdentity(), flight)
            .With(
                new Node("Lift") { LocalPosition = Vector3.Up * Height }.With(
                    new Node("Drone").With(
                        new MeshRenderer { mesh = Body, material = Outlined },
                        new Hover { dampener = 0.25f, speed = 2.5f }
                    )
                )
            );
        // Reads the start from flight, so the first position agrees with where the flight begins.
        spline.Place(drone, flight.main_T, flight.lane);
        return drone;
    }
}
