/*
 * Builds a test scene with runners on a turntable, a ball that two pads teleport, a detecting
 * sphere and a desk of controls. Scene creates the components that several parts share, such as
 * the CameraDemo, the turntable and the DetectionSphere, and passes them to the helpers. Desk ties
 * its buttons to their methods and writes its labels and images back into their fields. The demo
 * and the readout are attached to the controls screen last, when those fields are set. Views are
 * toggled by node name, so Controls and Dolly serve both as names and as arguments.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>Runners on a turntable, one for each material of a look, with the controls to look them over.</summary>
public static class Showcase
{
    const float RunnerSpacing = 0.9f;
    const string Controls = "Controls";
    const string Dolly = "Dolly";
    const float ScrollStep = 0.5f;
    /// <summary>
    /// The distance of each pad from the middle, so the pads stand 4 apart.
    /// </summary>
    const float PadSpacing = 2;
    const float BallHeight = 0.8f;
    /// <summary>
    /// Used for the hoop and the collider alike, so the hoop shows the true reach.
    /// </summary>
    const float SphereRadius = 0.75f;
    const int KeptOrder = 390;

    public static Node Scene()
    {
        var turntable = new demo_rotate { speed = 0.6f };
        Node[] runners = [.. Enumerable.Range(0, MaterialDemo.Parts).Select(Runner)];
        Node table = Workbench.Floor(1.4f, "Turntable").With(turntable).With(runners);
        table.LocalPosition = Vector3.Down;
        // The outer node follows the table and the inner one hovers, so the two movements do not
        // write to the same position. The star is no child of the table and ends up at -1 + 3 = 2.
        Node star = new Node("Star")
            .With(new FollowTransform { target = table, offset = Vector3.Up * 3 })
            .With(
                Star(0.25f, 0.12f)
                    .Paint(Theme.Gold)
                    .ToNode("Star shape")
                    .With(new Hover { dampener = 0.15f, speed = 2 })
            );
        // The ball starts over the gold pad. Its collider has the radius of the drawn sphere and
        // is solid, unlike a trigger.
        Node ball = Sphere(0.35f)
            .Stripes(Vector3.Up, 0.2f, Theme.Red, Color.White)
            .ToNode("Ball")
            .With(new SphereCollider { radius = 0.35f, isTrigger = false }, new RigidBody(), new Force());
        (ball.LocalPosition, ball.LocalRotation) = (V(PadSpacing, BallHeight, 0), Quaternion.Euler(0, 180, 0));
        // The pads look for this tag, as their objectTag says.
        ball.Tag = Tags.Obstacle;

        var sphere = new DetectionSphere();
        var readout = new SphereReadout { sphere = sphere };
        // There is one look for each effect material of the first template. In a look the indices
        // wrap round, so with four effects the last one leads as 3, 0, 1, 2.
        var demo = new CameraDemo
        {
            demoParams =
            [
                new(V(0, 1.2f, -7), V(12, 0, 0), 50),
                new(V(0, 0.6f, -3), V(4, 0, 0), 40),
                new(V(0, 2.3f, -5.5f), V(CameraControl.Pitch, 0, 0), 64),
            ],
            materialParams = Looks(Cast.Templates[0].Require<CharacterInfo>().effectMaterials),
        };
        // The dolly has a camera of its own beside the scene's, so it starts switched off until
        // its button toggles it. The options button lies outside the desk and can therefore bring
        // the desk back after hiding it.
        Node dolly = new Node(Dolly) { Active = false }.With(new Camera(), new CameraTestAnimation { target = ball });
        Node screen = Workbench.Controls(
            "Showcase",
            IconButton("options").At(Anchor.TopRight, -20, -20).OnClick(demo.ToggleView, Controls),
            Desk(demo, turntable, readout),
            dolly
        );
        return new Node("Developer showcase").With([
            table,
            star,
            ball,
            .. Pads(),
            Detector(sphere),
            new Node("Camera").With(new Camera()),
            screen.With(demo, readout),
        ]);
    }

    /// <summary>Two pads that pass the ball between them when T is pressed.</summary>
    static Node[] Pads()
    {
        // Each pad needs the other as its destination, so both must exist before they are linked.
        // That is why Pad returns the component, from which the node is taken afterwards.
        CustomTeleporter[] pads = [Pad(PadSpacing, Theme.Gold), Pad(-PadSpacing, Theme.Green)];
        (pads[0].destinationPad, pads[1].destinationPad) = ([pads[1]], [pads[0]]);
        return [.. pads.Select(pad => pad.Node)];
    }

    static CustomTeleporter Pad(float x, Color color)
    {
        const float Radius = 0.55f;
        const float Reach = 2.2f;
        // Pads lie at -1, so an offset of 1 + 0.8 sets the ball down at 0.8, the height where it
        // started.
        var pad = new CustomTeleporter
        {
            buttonTeleport = true,
            button = Key.T,
            objectTag = Tags.Obstacle,
            teleportationHeightOffset = 1 + BallHeight,
            teleportSound = Sfx.Teleport,
        };
        // The box stands on the pad and reaches from -1 to 1.2. A ball at 0.8 with radius 0.35
        // tops out at 1.15 and so lies wholly inside.
        Cylinder(Radius, 0.1f, round: 0.04f)
            .Paint(color)
            .ToNode("Teleporter Pad")
            .With(new BoxCollider { size = V(2 * Radius, Reach, 2 * Radius), center = V(0, Reach / 2, 0) }, pad)
            .LocalPosition = V(x, -1, 0);
        return pad;
    }

    /// <summary>A trigger where the gold pad holds the ball, which lists the obstacles inside it; a hoop marks it.</summary>
    static Node Detector(DetectionSphere sphere)
    {
        Node ring = Torus(SphereRadius, 0.03f).Paint(Theme.Gold).Glow().ToNode("Detection Sphere");
        ring.LocalPosition = V(PadSpacing, BallHeight, 0);
        return ring.With(new SphereCollider { radius = SphereRadius }, sphere);
    }

    /// <summary>A note that rides along to the scenes that come after this one, until it is taken away.</summary>
    static Node Keepsake()
    {
        // This Keepsake sits on the note and takes it away; the one made in Desk sits on a button
        // and leaves the note behind.
        var keepsake = new Keepsake();
        Node strip = Row(
                12,
                Icon("flag", 48),
                Text("developer.kept", 22).Grow(),
                IconButton("close", Style.Warn, 56).OnClick(keepsake.TakeAway).Named("Take away")
            )
            .On("panel")
            .Padded(20, 16, 16, 16)
            .Sized(460, 120)
            .At(Anchor.Top, 0, -250);
        return Screen("Keepsake", KeptOrder, strip).With(keepsake, new DontDestroy());
    }

    /// <summary>The runners stand in a row across the table, the one that wears a look's first material on the left.</summary>
    static Node Runner(int part)
    {
        Node runner = Cast.Named(CardNames.Zibbo).Figure.ToNode();
        runner.Tag = Tags.Player;
        // Centres the row: four parts would stand at -1.35, -0.45, 0.45 and 1.35. Dividing by 2f
        // matters, as whole-number division would push an even row off centre.
        runner.LocalPosition = V((part - (MaterialDemo.Parts - 1) / 2f) * RunnerSpacing, 0, 0);
        // The jumping flag leads from any state into the fall, and clearing it leads on to "Run",
        // not back to idle. That text must match the name of the state that Gaits.Run makes.
        Machine moves = new Machine("Showcase")
            .State(Gaits.Idle())
            .On(RunnerAnimation.Run, Gaits.Run(), fade: 0.2f)
            .State(Stunts.Fall)
            .FromAny(Stunts.Fall.Name, Machine.Flag(AnimTest.Jumping))
            .Go(Stunts.Fall.Name, "Run", Machine.Flag(AnimTest.Jumping, false));
        return runner.With(moves.ToAnimator(), new AnimTest());
    }

    /// <summary>Each effect in turn leads a look, and the others follow it round.</summary>
    static MaterialDemo[] Looks(List<Material> effects) =>
        [
            .. effects.Select(
                (_, lead) =>
                    new MaterialDemo(
                        effects[lead],
                        effects[(lead + 1) % effects.Count],
                        effects[(lead + 2) % effects.Count],
                        effects[(lead + 3) % effects.Count]
                    )
            ),
        ];

    /// <summary>
    /// Fills the label and image fields of the demo and the readout while it builds the panel, so
    /// both objects must exist before the call.
    /// </summary>
    static Node Desk(CameraDemo demo, demo_rotate turntable, SphereReadout readout)
    {
        // The note is built here but stays out of the scene tree, held by this component until the
        // button calls Leave.
        var keepsake = new Keepsake { note = Keepsake() };
        // Levels run from 0 to Highest, hence the + 1. The place of an image in buttonLODImages
        // equals the level its button passes to SetLOD.
        Node[] qualities = Many(
            GraphicsQuality.Highest + 1,
            level => Small($"Quality {level}").OnClick(demo.SetLOD, level)
        );
        demo.buttonLODImages = [.. qualities.Select(button => button.Require<Image>())];

        var scroll = new SimpleScroll();
        Node row = Row(
            8,
            [
                Small("developer.reverse").OnClick(turntable.Reverse),
                Small("developer.dolly").OnClick(demo.ToggleView, Dolly),
                Small("developer.keep").With(keepsake).OnClick(keepsake.Leave),
                .. qualities,
            ]
        );
        // The mask cuts off the buttons that do not fit across. The scroller is given no reference
        // to the ScrollView, so keep both on this node.
        Node strip = Holder(0, 60, row.At(Anchor.Left))
            .Masked()
            .With(new ScrollView { content = row.Require<Element>(), horizontal = true }, scroll);
        // The arrows of the third stepper move the strip by half a unit each way through the same
        // Move method. The name at the end is the one that the options button toggles.
        return Panel(
                Stepper(Heading("").As(out demo.cameraID), Binding.To(demo.ToggleLeft), Binding.To(demo.ToggleRight)),
                Stepper(
                    Heading("").As(out demo.materialID),
                    Binding.To(demo.ToggleMaterialLeft),
                    Binding.To(demo.ToggleMaterialRight)
                ),
                Stepper(strip, Binding.To(scroll.Move, -ScrollStep), Binding.To(scroll.Move, ScrollStep)),
                Note("").As(out readout.label),
                Note("developer.keys")
            )
            .Spaced(8)
            .Across(Anchor.Bottom, 16, 24)
            .Named(Controls);
    }

    static Node Stepper(Node middle, Binding left, Binding right) =>
        Row(
            10,
            IconButton("left", size: 60).OnClick(left),
            middle.Grow(),
            IconButton("right", size: 60).OnClick(right)
        );

    static Node Small(string text) => Button(text, Style.Plain, height: 56);
}
