/*
 * Builds the mining hazard: a grid of breakable blocks across the lanes, a timbered frame round it
 * and a swinging axe. Mining makes the blocks through MinedBlock, hands them to a MiningPad
 * together with the axe, and places the same nodes in the scene. The block meshes and the axe are
 * static and shared by the mines that Mining returns, while the block nodes are made afresh on
 * each call. Ores and Rock must be declared above the meshes that read them.
 */
using static Vantor.Content.Trimmings;

namespace Vantor.Content;

public static partial class Hazards
{
    const float MineStart = 14;
    const int BlocksInRow = 3;
    /// <summary>
    /// Block faces stand at z = 18, 20.4 and 22.8, and their nodes 4 further on, at 22, 24.4 and
    /// 26.8.
    /// </summary>
    const float BlockPitch = 2.4f;

    /// <summary>Leaves room for a boosting runner to come to a stop.</summary>
    const float FirstFace = MineStart + 4;

    /// <summary>A miner stops 7 units before a block's node, so the node lies this far behind the face.</summary>
    const float NodeBehindFace = 4;
    /// <summary>
    /// Six columns of 0.32 make 1.92 and eight rows make 2.56, which is the face of the box in
    /// Block; change them together.
    /// </summary>
    const float Voxel = 0.32f;

    static readonly Color[] Ores = [0x35e0ff, 0xffc72e, 0xff4fc3];
    static readonly Color[] Rock = [0x7a68c9, 0x6655b3, 0x8d7cdb];
    static readonly Mesh[] Blocks = [.. Ores.Select((ore, i) => Block(ore, i).ToMesh($"Ore block {i + 1}"))];

    /// <summary>
    /// The side walls are two deep and three long: i = 3 stands at x = 7.8, z = 20.4, since i / 2
    /// is an integer division. Their rows share BlockPitch with the blocks on the road.
    /// </summary>
    static readonly Mesh MineFrame = Group(
            Repeat(
                    3,
                    i =>
                        (Box(0.6f, 6, 0.6f).On(4.5f).Mirrored() + Box(10.4f, 0.6f, 0.7f).At(0, 6, 0)).At(
                            0,
                            0,
                            FirstFace + i * 3.4f
                        )
                )
                .Paint(Timber),
            Repeat(
                    6,
                    i =>
                        Block(Ores.Cycle(i), i)
                            .Scale(1, Noise.Between(0.7f, 1.5f, i), 1)
                            .At(5.9f + i % 2 * 1.9f, 0, FirstFace + i / 2 * BlockPitch)
                )
                .Mirrored(),
            Signboard("MINE!", 1.5f, 0x6a35d8, Gold).At(0, 6.3f, FirstFace - 0.6f),
            Cube(0.45f).At(4.5f, 4.6f, FirstFace - 0.5f).Mirrored().Paint(Lamplight).Glow()
        )
        .ToMesh("Mine");

    static readonly MiningAxe Axe = BuildAxe();

    public static Node Mining()
    {
        // Indexed by lane, then row. ToArray matters because MinedBlock makes a new node per call:
        // a lazy sequence would give the pad other nodes than the scene.
        Node[][] blocks =
        [
            .. Enumerable
                .Range(0, SplineBase.Lanes)
                .Select(lane => Enumerable.Range(0, BlocksInRow).Select(row => MinedBlock(lane, row)).ToArray()),
        ];
        var pad = new MiningPad
        {
            AxeObject = Axe,
            audioAxeHack = Sfx.AxeHack,
            audioBlockFall = Sfx.BlockFall,
            blocks = blocks,
        };
        // The pad runs from z = 14 to 27, just past the last block's node at 26.8.
        return new Node("Mine").With([
            Notice(HazardKind.Mining, Sfx.Alert),
            Across("Pad", MineStart, PadLength, pad),
            Showing(MineFrame),
            .. blocks.SelectMany(row => row),
        ]);
    }

    static Node MinedBlock(int lane, int row)
    {
        // Shifts the ore by one per lane and row, so neighbours differ: lane 2, row 2 gives 4 % 3
        // = 1.
        int kind = (lane + row) % Ores.Length;
        var block = new Node("Block")
        {
            LocalPosition = V(LaneX(lane), 0, FirstFace + row * BlockPitch + NodeBehindFace),
        };
        // The mesh is set back from the node so that the face lands where the pitch puts it. The
        // broken pieces take the same setback, 0.6 behind the face and about half way up the
        // block; they can be placed only once Breakable has run.
        Node pieces = block
            .With(Showing(Blocks[kind], V(0, 0, -NodeBehindFace)))
            .Breakable([Ores[kind], .. Rock])
            .DestroyedObject!;
        (pieces.LocalPosition, pieces.LocalRotation) = (V(0, 1.3f, 0.6f - NodeBehindFace), Quaternion.Euler(0, 180, 0));
        return block;
    }

    /// <summary>Its face is at z = 0, studded with voxels of rock and ore.</summary>
    static Shape Block(Color ore, int seed) =>
        Box(1.92f, 2.56f, 1.92f).On(z: 0.96f).Paint(Rock[1])
        + Repeat(48, i => Stud(Noise.At(i, seed), ore).At((i % 6 - 2.5f) * Voxel, (i / 6 + 0.5f) * Voxel, 0));

    /// <summary>
    /// The first matching arm wins, so thresholds run downwards: 0.85 gives glowing ore, 0.7 a low
    /// rock stud, 0.4 a flat pane and 0.2 bare rock. The pane sits 0.01 proud so that it does not
    /// share a plane with the face.
    /// </summary>
    static Shape Stud(float draw, Color ore) =>
        draw switch
        {
            > 0.8f => Box(Voxel, Voxel, 0.24f).Paint(ore).Glow(),
            > 0.6f => Box(Voxel, Voxel, 0.1f).Paint(Rock[2]).Glow(0.3f),
            > 0.3f => Pane(Voxel, Voxel).At(0, 0, -0.01f).Paint(Rock[0]).Glow(0.3f),
            _ => Nothing,
        };

    static MiningAxe BuildAxe()
    {
        // One character is one cell of 0.12. Letters are case sensitive and need a colour in the
        // list below; the dots have none.
        const string Picture = """
            ..ccccc..
            .cCCwCCc.
            cC..h..Cc
            c...h...c
            ....h....
            ....H....
            ....h....
            ....H....
            """;
        Mesh pick = Pixels(
                0.12f,
                0.12f,
                Picture,
                ('c', 0x35e0ff),
                ('C', 0xb5f6ff),
                ('w', Gold),
                ('h', Timber),
                ('H', 0x6e3f22)
            )
            .On()
            .Turn(y: 20)
            .Glow(0.5f)
            .ToMesh("Pick");
        // The five stages dissolve from 1 down to 0.64, in steps of 0.09.
        var axe = new MiningAxe
        {
            blockMaterials =
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(stage => new Material { dissolve = 1 - 0.09f * stage, dissolveEdge = Gold }),
            ],
            hackSystem = Bursts.Emitter(
                "Chips",
                V(0.1f, 1.25f, 2.6f),
                new()
                {
                    shape = ParticleShape.Confetti,
                    colors = [.. Rock, Gold, Color.White],
                    burst = 9,
                    life = 0.45f,
                    size = 0.11f,
                    speed = 3,
                    gravity = 9,
                    spin = 500,
                }
            ),
        };
        // The hack event shares its 0.7 key with the lowest point of the swing, 0.21 seconds in,
        // so move both together. "Pick" is the mesh's name, which Showing gives to the node being
        // turned.
        Clip swing = Clips
            .Loop("Swing", 0.3f)
            .Turn("Pick", (0, Vector3.Zero), (0.45f, V(-25, 0, -6)), (0.7f, V(55, 0, 22)), (1, Vector3.Zero))
            .Event(0.7f, nameof(MiningAxe.hack));
        new Node("Axe")
            .With(axe, Machine.Playing(swing))
            // Held out at the runner's right, where the camera over its shoulder sees it swing.
            .With(Showing(pick, V(0.7f, 0.9f, 0.3f), Outlined), axe.hackSystem.Node);
        return axe;
    }
}
