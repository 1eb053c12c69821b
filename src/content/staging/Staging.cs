/*
 * Assembles the cameras, start line, saucer, finish line and podium into the nodes of a race. Each
 * piece is built around its own origin, and Nodes passes it through Placed to carry it to the
 * start or finish pose. The intro camera is animated by a clip that finds its nodes by name.
 */
namespace Vantor.Content;

/// <summary>The cameras and props with which the show presents a race.</summary>
public static class Staging
{
    /// <summary>
    /// Shared by the race and intro cameras, so the field of view does not jump between them.
    /// </summary>
    const float RaceField = 64;

    /// <summary>Along the faces of the runners in the order they appear, and then round behind them.</summary>
    static readonly Clip IntroFlight = Clips
        .Once("Intro flight", StartLineAnimator.IntroSeconds)
        .Move(
            "Boom",
            (0, V(1, 3.4f, 0)),
            (0.2f, V(1.9f, 1.3f, 0)),
            (0.36f, V(1.2f, 1.3f, 0)),
            (0.62f, V(-1.9f, 1.3f, 0)),
            (0.76f, V(-1.9f, 1.3f, 0)),
            (1, V(0, 1.9f, 0))
        )
        .Turn(
            "Boom",
            (0, V(2, 196, 0)),
            (0.2f, V(4, 190, 0)),
            (0.76f, V(5, 168, 0)),
            (0.86f, V(16, 20, 0)),
            (1, V(14, 0, 0))
        )
        .Move(
            "Boom/Camera",
            (0, V(0, 0, -12)),
            (0.2f, V(0, 0, -5.4f)),
            (0.76f, V(0, 0, -5.2f)),
            (0.86f, V(0, 0, -7)),
            (1, V(0, 0, -6))
        );

    /// <summary>The poses are the middle of the road at each line, facing the way of the race.</summary>
    public static Node[] Nodes(
        Sky sky,
        (Vector3 Position, Quaternion Rotation) start,
        (Vector3 Position, Quaternion Rotation) finish,
        UIItem? emotes
    ) =>
        [
            Placed(CameraRig(sky), start),
            Placed(StartLine(), start),
            Placed(Saucer.Companion(), start),
            Placed(FinishLine.Make(), finish),
            Placed(Podium.Make(sky, emotes), finish),
        ];

    static Node CameraRig(Sky sky) =>
        new Node("Camera rig")
        {
            LocalPosition = CameraControl.DefaultOffset,
            LocalRotation = Quaternion.Euler(CameraControl.Pitch, 0, 0),
        }
            .With(new CameraControl())
            .With(new Node("Race camera").With(new Camera { fieldOfView = RaceField, sky = sky }, new Spring()));

    static Node StartLine()
    {
        // The names "Boom" and "Camera" and their nesting must match the paths in IntroFlight. The
        // node begins inactive, and StartLineAnimator holds the reference for switching it.
        Node intro = new Node("Intro camera") { Active = false }
            .With(new Node("Boom").With(new Node("Camera").With(new Camera { fieldOfView = RaceField })))
            .With(Machine.Playing(IntroFlight));
        return new Node("Start line").With(intro).With(new StartLineAnimator { introCameraObject = intro });
    }

    static Node Placed(Node node, (Vector3 Position, Quaternion Rotation) pose)
    {
        // Treats the node's own position as an offset within the pose. With the finish at (10, 0,
        // 100) turned 90 degrees, the podium's 19 forward becomes (29, 0, 100). Placing a node
        // twice would apply the pose twice.
        node.LocalPosition = pose.Position + pose.Rotation * node.LocalPosition;
        // The pose goes on the left, so the node's own tilt, such as the camera's pitch, is kept
        // relative to the road.
        node.LocalRotation = pose.Rotation * node.LocalRotation;
        return node;
    }
}
