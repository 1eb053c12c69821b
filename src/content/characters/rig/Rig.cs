namespace Vantor.Content;

/// <summary>Parents come before their children. Those from <see cref="Ear"/> on exist on both sides.</summary>
public enum Joint
{
    Root,
    Hips,
    Chest,
    Head,
    Eyes,
    Mouth,
    Tail,
    TailTip,
    Cape,
    CapeTip,
    Ear,
    Arm,
    Forearm,
    Hand,
    Thigh,
    Shin,
    Foot,
}

/// <summary>One bone of the skeleton that all figures share.</summary>
public readonly record struct Bone(Joint Joint, bool Left = false)
{
    public bool IsPaired => Joint >= Joint.Ear;

    public string Name => Joint == Joint.Root ? RunnerBones.Armature : Joint.ToString().ToLowerInvariant() + Side;

    /// <summary>From a figure's top node, where its animator is.</summary>
    public string Path => $"{Parent?.Path ?? Rig.MeshRoot}/{Name}";

    public Bone? Parent =>
        Joint switch
        {
            Joint.Root => null,
            Joint.Thigh or Joint.Tail => new Bone(Joint.Hips),
            Joint.Arm or Joint.Cape => new Bone(Joint.Chest),
            Joint.Ear or Joint.Mouth => new Bone(Joint.Head),
            _ => this with { Joint = Joint - 1 },
        };

    string Side =>
        !IsPaired ? ""
        : Left ? ".L"
        : ".R";
}

/// <summary>The shared skeleton, fitted to a physique. At rest no bone is turned.</summary>
public sealed class Rig
{
    public const string MeshRoot = "Body";
    public const float AnkleHeight = 0.13f;

    /// <summary>From the root of a tail or a cape to the joint that lets its end whip.</summary>
    public const float WhipLength = 0.3f;

    public static readonly Bone[] Bones =
    [
        .. Enum.GetValues<Joint>().Select(joint => new Bone(joint)),
        .. Enum.GetValues<Joint>().Select(joint => new Bone(joint, Left: true)).Where(bone => bone.IsPaired),
    ];

    readonly Physique physique;

    public Rig(Physique physique)
    {
        this.physique = physique;
        Vector3 hips = Vector3.Up * physique.Leg;
        Vector3 neck = hips + Vector3.Up * physique.Torso;
        Vector3 shoulder = neck + V(physique.Shoulder * 0.8f, -physique.Torso * 0.24f, 0);
        Vector3 thigh = hips + Vector3.Right * physique.Shoulder * 0.52f;
        Vector3 tail = hips + V(0, 0.06f, -physique.Depth * 0.8f);
        Vector3 cape = neck + V(0, -0.06f, -physique.Depth * 0.55f);
        Pivots = new()
        {
            [Joint.Root] = Vector3.Zero,
            [Joint.Hips] = hips,
            [Joint.Chest] = Vector3.Lerp(hips, neck, 0.3f),
            [Joint.Head] = neck,
            [Joint.Eyes] = physique.SkullCentre,
            [Joint.Mouth] = physique.SkullCentre,
            [Joint.Tail] = tail,
            [Joint.TailTip] = tail + Vector3.Back * WhipLength,
            [Joint.Cape] = cape,
            [Joint.CapeTip] = cape + V(0, -0.8f, -0.6f) * WhipLength,
            [Joint.Ear] = physique.SkullCentre + V(0.5f, 0.55f, 0) * physique.Head,
            [Joint.Arm] = shoulder,
            [Joint.Forearm] = shoulder + physique.HalfArm,
            [Joint.Hand] = shoulder + 2 * physique.HalfArm,
            [Joint.Thigh] = thigh,
            [Joint.Shin] = thigh + physique.HalfLeg,
            [Joint.Foot] = thigh + 2 * physique.HalfLeg,
        };
    }

    /// <summary>Where the middle and right-hand joints are at rest.</summary>
    public Dictionary<Joint, Vector3> Pivots { get; }

    public Matrix4x4[] BindPoses => [.. Bones.Select(bone => Matrix4x4.CreateTranslation(-PivotOf(bone)))];

    public static int IndexOf(Joint joint, bool left = false) => Array.IndexOf(Bones, new Bone(joint, left));

    /// <summary>Hangs new bones and the sockets for items under a mesh root, and returns the bones.</summary>
    public Node[] Grow(Node meshRoot)
    {
        Dictionary<Bone, Node> nodes = [];
        foreach (Bone bone in Bones)
        {
            nodes[bone] = new Node(bone.Name) { LocalPosition = PivotOf(bone) - PivotOf(bone.Parent ?? bone) };
            (bone.Parent is { } parent ? nodes[parent] : meshRoot).With(nodes[bone]);
        }

        Socket(RunnerBones.Grip, physique.HalfArm.Normalized * 0.06f);
        Socket(RunnerBones.Hat, physique.SkullCentre - Pivots[Joint.Head] + Vector3.Up * physique.Head * 0.92f);
        Socket(RunnerBones.Back, V(0, physique.Torso * 0.3f, -physique.Depth));
        Socket(RunnerBones.LeftSole, V(0, -AnkleHeight, 0.06f));
        Socket(RunnerBones.RightSole, V(0, -AnkleHeight, 0.06f));
        return [.. Bones.Select(bone => nodes[bone])];

        void Socket(string path, Vector3 position)
        {
            int slash = path.LastIndexOf('/');
            meshRoot.Find(path[..slash])!.With(new Node(path[(slash + 1)..]) { LocalPosition = position });
        }
    }

    Vector3 PivotOf(Bone bone) => Pivots[bone.Joint] * V(bone.Left ? -1 : 1, 1, 1);
}
