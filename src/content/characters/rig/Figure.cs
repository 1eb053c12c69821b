namespace Vantor.Content;

/// <summary>Dresses the rig with shapes, and makes one skinned mesh of them. Whatever comes in pairs is given for the right side.</summary>
public sealed class Figure(string name, Physique physique, float detail = 0.75f)
{
    readonly Rig rig = new(physique);
    readonly List<Shape> parts = [];
    Mesh? mesh;

    public Figure(string name, CharacterStature stature = CharacterStature.Normal)
        : this(name, Physique.Of(stature)) => Stature = stature;

    public string Name => name;
    public CharacterStature Stature { get; }
    public Physique Physique => physique;
    public Egg Skull => physique.Skull;
    public Egg Trunk => physique.Trunk;

    /// <summary>A see-through shape about the head, such as a helmet.</summary>
    public Mesh? Glass { get; private set; }

    Mesh Mesh =>
        LazyInitializer.EnsureInitialized(
            ref mesh,
            () => Group(parts).Detail(detail).Shaded(0.12f).ToMesh(name, rig.BindPoses)
        );

    /// <summary>A little light of their own keeps faces readable in the shade.</summary>
    public static Material Skin(string name = "") =>
        new()
        {
            Name = name,
            outlined = true,
            glow = 0.2f,
        };

    /// <summary>Shapes about the middle of the skull.</summary>
    public Figure Head(params Shape[] shapes) => Bind(Joint.Head, Group(shapes).At(physique.SkullCentre));

    public Figure Ears(params Shape[] shapes) => Bind(Joint.Ear, Group(shapes).At(physique.SkullCentre));

    public Figure Eyes(params Shape[] shapes) => Feature(Joint.Eyes, Group(shapes));

    public Figure Mouth(params Shape[] shapes) => Feature(Joint.Mouth, Group(shapes));

    public Figure Helmet(Shape glass)
    {
        Glass = glass.At(physique.SkullCentre - rig.Pivots[Joint.Head]).ToMesh($"{name} glass");
        return this;
    }

    /// <summary>Shapes about the middle of the trunk, which twist between hips and chest.</summary>
    public Figure Torso(params Shape[] shapes) =>
        Bend(
            Joint.Hips,
            Group(shapes).At(physique.TrunkCentre),
            point => (point.Y - physique.Leg) / physique.Torso * 1.6f
        );

    /// <summary>Stiff shapes about the middle of the trunk: a shell, a pack, a collar.</summary>
    public Figure Carrying(params Shape[] shapes) => Bind(Joint.Chest, Group(shapes).At(physique.TrunkCentre));

    /// <summary>Shapes that start at the rump.</summary>
    public Figure Tail(params Shape[] shapes) => Whip(Joint.Tail, Group(shapes));

    /// <summary>Shapes that start at the nape and stream in the wind.</summary>
    public Figure Cape(params Shape[] shapes) => Whip(Joint.Cape, Group(shapes));

    /// <summary>Shapes about a joint.</summary>
    public Figure On(Joint joint, params Shape[] shapes) => Bind(joint, Group(shapes).At(rig.Pivots[joint]));

    /// <summary>A shape about the right wrist alone.</summary>
    public Figure Holding(Shape shape)
    {
        parts.Add(shape.At(rig.Pivots[Joint.Hand]).Bone(Rig.IndexOf(Joint.Hand)));
        return this;
    }

    public Figure Arms(float radius, Color upper, Color lower) =>
        On(Joint.Arm, Limb(Vector3.Zero, physique.HalfArm, radius * 1.12f, radius).Paint(upper))
            .On(Joint.Forearm, Limb(Vector3.Zero, physique.HalfArm, radius * 0.92f, radius * 0.9f).Paint(lower));

    public Figure Legs(float radius, Color upper, Color lower) =>
        On(Joint.Thigh, Limb(Vector3.Zero, physique.HalfLeg, radius * 1.2f, radius).Paint(upper))
            .On(Joint.Shin, Limb(Vector3.Zero, physique.HalfLeg, radius * 0.92f, radius * 0.85f).Paint(lower));

    /// <summary>Fists with a thumb, and a cuff above them if it has a colour.</summary>
    public Figure Hands(float radius, Color color, Color? cuff = null)
    {
        Shape fist = Ellipsoid(radius * 0.92f, radius, radius * 1.05f).At(0, -radius * 0.6f, 0);
        Shape thumb = Sphere(radius * 0.42f).At(-radius * 0.35f, -radius * 0.25f, radius * 0.85f);
        Shape band = cuff is { } paint
            ? Cylinder(radius * 0.92f, 0.07f, round: 0.03f).At(0, 0.04f, 0).Paint(paint)
            : Nothing;
        return On(Joint.Hand, ((fist + thumb).Paint(color) + band).Toward(-physique.HalfArm));
    }

    /// <summary>Shapes that stand on the ground beneath the ankle.</summary>
    public Figure Feet(params Shape[] shapes) => On(Joint.Foot, Group(shapes).At(0, -Rig.AnkleHeight, 0));

    /// <summary>A new tree that shows the figure at rest. All of a figure's trees share one mesh.</summary>
    public Node ToNode() => new Node(name).With(ToBody());

    /// <summary>The mesh root alone, for a node that will animate it.</summary>
    public Node ToBody()
    {
        var body = new Node(Rig.MeshRoot) { Layer = Layers.Character };
        body.Add(
            new SkinnedRenderer
            {
                mesh = Mesh,
                bones = rig.Grow(body),
                material = Skin(),
            }
        );
        if (Glass is not null)
        {
            var clear = new Material { shading = Shading.Glass, tint = Color.White.WithAlpha(0.22f) };
            body.Find(RunnerBones.Head)!
                .With(
                    new Node("Glass").With(
                        new MeshRenderer
                        {
                            mesh = Glass,
                            material = clear,
                            castsShadow = false,
                        }
                    )
                );
        }
        return body;
    }

    /// <summary>A new tree that stands still in a pose.</summary>
    public Node Striking(Pose pose)
    {
        Node statue = ToNode();
        Animator animator = statue.Add(Machine.Playing(Clips.Once(name, 1).Evenly(pose)));
        animator.Strike(name, 0);
        animator.Destroy();
        return statue;
    }

    /// <summary>Eyes and mouth open and close about their own middles.</summary>
    Figure Feature(Joint joint, Shape shape)
    {
        Shape placed = shape.At(physique.SkullCentre);
        (Vector3 min, Vector3 max) = placed.Measure();
        rig.Pivots[joint] = (min + max) / 2;
        return Bind(joint, placed);
    }

    Figure Whip(Joint joint, Shape shape) =>
        Bend(
            joint,
            shape.At(rig.Pivots[joint]),
            point => Vector3.Distance(point, rig.Pivots[joint]) / Rig.WhipLength / 2 - 0.2f
        );

    Figure Bend(Joint joint, Shape shape, Func<Vector3, float> childShareAt)
    {
        parts.Add(shape.Bones(Rig.IndexOf(joint), Rig.IndexOf(joint + 1), childShareAt));
        return this;
    }

    Figure Bind(Joint joint, Shape shape)
    {
        parts.Add(shape.Bone(Rig.IndexOf(joint)));
        if (new Bone(joint).IsPaired)
            parts.Add(shape.Flipped().Bone(Rig.IndexOf(joint, left: true)));
        return this;
    }
}
