/*
 * Builds a small scene with a floor, a kite mast, a camera and a panel of buttons for trying out
 * networked objects. Scene hands the NetworkBench its templates, and the panel's buttons call the
 * bench to launch and tie kites. The drone and the kite are not placed in the scene; they are
 * reachable only through the bench, which rides on the controls.
 */
using static Vantor.Content.Trimmings;
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>A floor where this device hosts a match of its own, to try the networked components on.</summary>
public static class NetworkRoom
{
    const string Mast = "Kite mast";
    const string MastTop = "Top";
    const float MastHeight = 3;
    const float DroneHeight = 1;
    const float FloorRadius = 4;

    public static Node Scene()
    {
        Node drone = Drone();
        // One drone node serves as both seat and player template, so a change to it touches both.
        // The mast is given as a path, which must match the names of the nodes below.
        var bench = new NetworkBench
        {
            seatTemplate = drone,
            playerTemplate = drone,
            spawnables = [Kite()],
            mastPath = $"{Mast}/{MastTop}",
        };
        Node floor = Workbench.Floor(FloorRadius, "Floor");
        // The cylinder is centred on its origin, so half its height lifts the foot to 0 and the
        // top to 3.
        Node mast = Cylinder(0.08f, MastHeight)
            .At(0, MastHeight / 2, 0)
            .Paint(Cream)
            .ToNode(Mast)
            .With(new Node(MastTop));
        // About 2.9 from the centre, which keeps the mast on the floor of radius 4.
        mast.LocalPosition = V(-2.5f, 0, 1.5f);
        // Relies on the top being the mast's first child.
        mast.Children[0].LocalPosition = Vector3.Up * MastHeight;
        // Looking down 30 degrees from 9.5 away drops the line of sight by about 5.5, so it
        // crosses the middle some 1 above the floor, at the drone's height.
        Node camera = new Node("Camera")
        {
            LocalPosition = V(0, 6.5f, -9.5f),
            LocalRotation = Quaternion.Euler(30, 0, 0),
        }.With(new Camera());
        Node screen = Workbench.Controls(
            "Network",
            Panel(
                    Heading("").As(out bench.tally),
                    Row(
                        12,
                        Button("developer.network.launch", Style.Blue, height: 64).Grow().OnClick(bench.LaunchKite),
                        Button("developer.network.tie", Style.Blue, height: 64).Grow().OnClick(bench.TieKites)
                    ),
                    Note("developer.network.keys")
                )
                .Spaced(10)
                .Across(Anchor.Bottom, 16, 24)
        );
        return new Node("Developer network").With(floor, mast, camera, screen.With(bench));
    }

    /// <summary>The seat, which is the drone that its peer flies, with a ring at the last pose that came back.</summary>
    static Node Drone()
    {
        // The drone and the marker on its ring must share this one instance, or the ring would
        // follow a movement that no drone makes.
        var movement = new NetworkMovement();
        // The dark ball pokes out of the box at +Z and shows which way the drone faces.
        Node body = Group(
                Box(0.9f, 0.35f, 0.7f, round: 0.14f).Paint(Theme.Red),
                Sphere(0.14f).At(0, 0, 0.4f).Paint(Ink),
                Cylinder(0.3f, 0.04f, sides: 12).At(-0.6f, 0.2f, 0).Paint(Cream),
                Cylinder(0.3f, 0.04f, sides: 12).At(0.6f, 0.2f, 0).Paint(Cream)
            )
            .ToNode("Body");
        Node sample = Torus(0.7f, 0.03f).Paint(Theme.Gold).Glow().ToNode("Last sample");
        Node drone = new Node("Drone") { LocalPosition = Vector3.Up * DroneHeight }.With(
            new NetworkIdentity(),
            new DroneControls(),
            movement
        );
        return drone.With(body, sample.With(new SampleMarker { movement = movement }));
    }

    /// <summary>A kite that the host spawns, which hangs above whatever it is attached to.</summary>
    static Node Kite()
    {
        // The body is a child, so its offset survives when the root is placed on something. Its
        // lowest point hangs 0.8 - 0.7 = 0.1 above the root.
        Node kite = Extrude(0.05f, (0, 0.6f), (0.4f, 0), (0, -0.7f), (-0.4f, 0)).Paint(Theme.Gold).ToNode("Kite body");
        kite.LocalPosition = V(0, 0.8f, -0.2f);
        return new Node("Kite").With(new NetworkIdentity(), new SpawnHandler()).With(kite);
    }
}
