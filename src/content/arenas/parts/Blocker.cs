using System.Runtime.CompilerServices;

namespace Vantor.Content;

/// <summary>
/// Makes obstacles of shapes that stand on their origin and face -z. Their boxes are a little smaller than they look,
/// so that a hit never comes as a surprise.
/// </summary>
public static class Blocker
{
    const float Width = 1.5f;
    const float JumpHeight = 0.9f;
    const float SlideGap = 1.1f;

    /// <summary>Low enough for a jump pad to carry a runner over.</summary>
    const float TallestBox = 3.3f;
    const float DeepestBox = 1;
    const float ChargeSpeed = -3;
    const float ChargeDistance = 36;
    const int ShooterId = 100;
    /// <summary>
    /// The clips below find the node they move by this name, and Of gives it to the node with the
    /// mesh.
    /// </summary>
    const string Model = "Model";

    static readonly Material Outlined = new() { outlined = true };

    static readonly StateMachine Charge = new Machine("Charge")
        .State(Clips.Loop("Wait", 1.2f).Pulse(Model, V(0.03f, -0.04f, 0.03f)))
        .State(
            Clips
                .Loop("Charge", 0.7f)
                .Move(Model, Clips.Wave(V(0, 0.14f, 0), V(0, 0.14f, 0), times: 2))
                .Sway(Model, V(0, 0, 10))
        )
        .Go("Wait", "Charge", Machine.Flag("IsRunning"))
        .Go("Charge", "Wait", Machine.Flag("IsRunning", false))
        .Build();

    /// <summary>
    /// Aim ends on the same squashed scale that Shoot starts from, so the model does not jump
    /// between them. Shoot ends at full size before it returns to Wait.
    /// </summary>
    static readonly StateMachine Gunner = new Machine("Gunner")
        .State(Clips.Loop("Wait", 1.4f).Sway(Model, V(0, 5, 2)))
        .On("neutral", Clips.Once("Aim", 0.6f).Scale(Model, (0, Vector3.One), (1, V(1.18f, 0.84f, 1.18f))))
        .On(
            "Shoot",
            Clips
                .Once("Shoot", 0.35f)
                .Scale(Model, (0, V(1.18f, 0.84f, 1.18f)), (0.3f, V(0.88f, 1.15f, 0.88f)), (1, Vector3.One)),
            then: "Wait"
        )
        .Build();

    /// <summary>
    /// Left out, the name becomes that of the calling member, such as the field being initialised.
    /// It ends up on the mesh and on the nodes, so renaming that member renames the obstacle.
    /// </summary>
    public static Func<Node> ToJump(Shape shape, ObstacleMask kind = 0, [CallerMemberName] string name = "") =>
        Of(shape, kind, name, bottom: 0, top: JumpHeight);

    public static Func<Node> ToDodge(Shape shape, ObstacleMask kind = 0, [CallerMemberName] string name = "") =>
        Of(shape, kind, name, bottom: 0, top: TallestBox);

    /// <param name="breaking">Heard when it breaks, if not a smash.</param>
    public static Func<Node> ToSlideUnder(
        Shape shape,
        ObstacleMask kind = 0,
        SoundClip? breaking = null,
        [CallerMemberName] string name = ""
    ) => Of(shape, kind, name, bottom: SlideGap, top: TallestBox, breaking);

    /// <summary>Waddles toward the runners when they come near, through whatever stands in its lane.</summary>
    public static Func<Node> Charging(Shape shape, ObstacleMask kind = 0, [CallerMemberName] string name = "")
    {
        Func<Node> still = ToDodge(shape, kind, name);
        return () => still().Charging(ChargeSpeed).With(new Animator { machine = Charge });
    }

    /// <param name="shot">A template that the host may spawn.</param>
    public static Func<Node> Shooting(
        Shape shape,
        Node shot,
        ObstacleMask kind = 0,
        [CallerMemberName] string name = ""
    )
    {
        // As in Charging, the name is passed on and the factory is made only once.
        Func<Node> still = ToDodge(shape, kind, name);
        return () => still().Shooting(shot).With(new Animator { machine = Gunner });
    }

    /// <summary>Makes an obstacle of a model that faces +z. A box that is lifted off the road is slid under.</summary>
    public static Node Rig(string name, Node model, Vector3 boxSize, ObstacleMask kind = 0, float lift = 0)
    {
        var obstacle = new CollisionObject
        {
            obstacleType = kind | ObstacleMask.Obstacle,
            teleportSound = Sfx.Dissolve,
        };
        // The tag tells obstacles to slide under from the rest, and rests on lift alone.
        var root = new Node(name) { Tag = lift > 0 ? Tags.Slide : Node.Untagged };
        root.With(new NetworkIdentity(), new NetworkSplineObject(), new SplineFollow(), obstacle);

        // Missions count a shot's hits by the name of the node whose collider it touched.
        var box = new Node(name) { Tag = Tags.Obstacle, Layer = Layers.Obstacle };
        // The centre is raised by half the height so that the box starts exactly at lift. A lift
        // of 1.1 and a height of 2.2 give a centre at 2.2 and a span from 1.1 to 3.3.
        box.With(
            new BoxCollider { size = boxSize, center = V(0, lift + boxSize.Y / 2, 0) },
            new ColliderPropagationUp()
        );

        // Takes the top of the box, not its height, so the sparkle also fills the gap under a
        // lifted one.
        obstacle.dissolveParticleSystem = Bursts.Dissolving(boxSize.Y + lift);
        // The model must come first, because Breaking takes the first child for it.
        return root.With(model, box, obstacle.dissolveParticleSystem.Node);
    }

    extension(Node obstacle)
    {
        public Node Charging(float speed)
        {
            // These components are the ones Rig adds, so the node must come from there.
            obstacle.Require<SplineFollow>().speed = speed;
            obstacle.Require<NetworkSplineObject>().distanceToActivate = ChargeDistance;
            obstacle.Require<CollisionObject>().ObstacleToObstaclePriority = 1;
            return obstacle;
        }

        public Node Shooting(Node shot)
        {
            obstacle.Require<CollisionObject>().ObsatcleID = ShooterId;
            obstacle.Require<NetworkSplineObject>().distanceToActivate = 50;
            // Keeps only the name of the shot; the template itself is not attached to the
            // obstacle.
            var shooter = new ObstacleShooter
            {
                chargeShotEffect = Bursts.Charging(V(0, 0.6f, 0.9f)),
                projectileName = shot.Name,
                speed = -11,
                firstShotDelay = 0.4f,
                interShotDelay = 2.4f,
                animationDelay = 0.1f,
                shotSound = Sfx.PixelShot,
            };
            return obstacle.With(shooter).With(shooter.chargeShotEffect.Node);
        }

        /// <summary>Makes it burst into pieces of these colours instead of dissolving.</summary>
        public Node Breaking(Color[] colors, SoundClip sound)
        {
            var collision = obstacle.Require<CollisionObject>();
            // Needs an obstacle that still has its dissolving effect, so it can be called once per
            // node. The effect's node is destroyed before the reference to it is cleared.
            collision.dissolveParticleSystem!.Node.Destroy();
            (collision.dissolveParticleSystem, collision.collisionType) = (null, CollisionType.Stumble);
            (collision.destroyedSound, collision.destructableObject) = (
                sound,
                [obstacle.Children[0].Breakable(colors)]
            );
            return obstacle;
        }

        /// <summary>Lets a model be replaced by a burst of pieces.</summary>
        public DestructableObject Breakable(Color[] colors)
        {
            // The pieces are inactive and hang under the node itself, with the new component
            // pointing at them.
            Node pieces = Bursts.Pieces(colors);
            return obstacle.With(pieces).Add(new DestructableObject { DestroyedObject = pieces });
        }
    }

    static Func<Node> Of(
        Shape shape,
        ObstacleMask kind,
        string name,
        float bottom,
        float top,
        SoundClip? breaking = null
    )
    {
        // Shapes face -z and Rig expects a model that faces +z, hence the half turn.
        Mesh mesh = shape.Turn(y: 180).Detail(0.6f).Shaded(0.3f).ToMesh(name);
        // The box ends 0.1 below the top of the mesh or at the given top, whichever is lower. A
        // mesh 0.8 high to jump gets a box of 0.7, and one of 1.2 gets 0.9. A shape to slide under
        // has to rise above 1.2, or no height is left over SlideGap. The depth is 70% of the
        // mesh's, up to 1, while the width is the same for all.
        Vector3 size = V(
            Width,
            MathF.Min(top, mesh.Bounds.Max.Y - 0.1f) - bottom,
            MathF.Min(DeepestBox, mesh.Bounds.Size.Z * 0.7f)
        );
        // The six colours that the most vertices have, commonest first. Finely divided parts
        // therefore count for more than large flat ones.
        Color[] colors =
        [
            .. mesh
                .vertices.CountBy(vertex => vertex.Color)
                .OrderByDescending(count => count.Value)
                .Take(6)
                .Select(count => count.Key),
        ];
        return () =>
        {
            Node obstacle = Rig(
                name,
                new Node(Model).With(new MeshRenderer { mesh = mesh, material = Outlined }),
                size,
                kind,
                bottom
            );
            // Metal keeps the dissolving effect from Rig; everything else breaks into pieces.
            return kind.HasFlag(ObstacleMask.Metal) ? obstacle : obstacle.Breaking(colors, breaking ?? Sfx.Smash);
        };
    }
}
