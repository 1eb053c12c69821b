/*
 * Builds the nodes of roadside figures and of a falling block puzzle. Figures, meshes and the
 * puzzle's state machine are made once and shared, while a call to a factory method gives a new
 * node with its own components. Beside covers figures that only act out a machine; Drainox and
 * FallingBlocks also wire up behaviour, whose triggers or clips the state machines refer to.
 */
using static Vantor.Content.Features;

namespace Vantor.Content;

// Those that stand beside the road or tower over it.
public static partial class Inhabitants
{
    /// <summary>
    /// Applies to the body and, by hand, to the place of the water in Drainox; both must use it to
    /// keep the jet at the mouth.
    /// </summary>
    const float GiantSize = 2.8f;
    const float Cell = 0.9f;

    static readonly Figure SellerFigure = Townsfolk.BalloonSeller();
    static readonly Figure DrainoxFigure = Monsters.Drainox();

    /// <summary>
    /// The walls are 3.2 high and the roof starts at that height, so the two numbers belong
    /// together.
    /// </summary>
    static readonly Mesh SentryBox = Group(
            Box(1.7f, 3.2f, 0.15f).On(z: -0.7f).Paint(0x2c3f9a),
            Box(0.15f, 3.2f, 1.2f).On(0.85f, 0, -0.2f).Mirrored().Stripes(V(0, 1, 0.6f), 0.4f, 0xea2a3c, Cream),
            Extrude(1.6f, 0.05f, (-1.2f, 0), (1.2f, 0), (0, 0.9f)).At(0, 3.2f, -0.2f).Paint(0x2c3f9a),
            Sphere(0.14f).At(0, 4.2f, 0.4f).Paint(Gold)
        )
        .ToMesh("Sentry box");

    /// <summary>Pieces that lock into a wall four cells wide, in the order they fall.</summary>
    static readonly Mesh[] Blocks =
    [
        .. new[] { ".... .... xx.. xxx.", ".... ...x ..xx ...x", "x... xxx. .... ....", ".xxx .... .... ...." }.Select(
            (cells, i) => Block(cells, Festivities.Colors[i])
        ),
    ];

    /// <summary>
    /// Must stay below Blocks, because Stacking reads its length and static fields are set in the
    /// order they are written.
    /// </summary>
    static readonly StateMachine BlockFall = Stacking();

    public static Node Sentry() => Beside(GuardFigure, Antics.Sentry).With(new MeshRenderer { mesh = SentryBox });

    public static Node BalloonSeller() => Beside(SellerFigure, Antics.Greeter);

    public static Node Drainox()
    {
        var spray = new ParticleStyle
        {
            shape = ParticleShape.Bubble,
            colors = [0x8ff0ff, 0xb8ff9a, Snow],
            rate = 60,
            life = 1.1f,
            size = 0.45f,
            growth = 1.8f,
            direction = V(0, -0.12f, 1),
            spread = 16,
            speed = 20,
        };
        // Water hangs on the unscaled root, so its place is scaled here: (0, 1.45, 0.9) * 2.8 =
        // (0, 4.06, 2.52).
        Node water = Festivities.Waiting("Water", V(0, 1.45f, 0.9f) * GiantSize, spray, seconds: 12);
        Node giant = DrainoxFigure.ToNode().With(Acting(Antics.Blower));
        // Scales the figure's own child and not the root, so the root's components and the water
        // keep their size.
        giant.Children[0].LocalScale = new Vector3(GiantSize);
        return giant
            .With(water)
            .With(
                new NetworkIdentity(),
                new NetworkSplineObject { distanceToActivate = 50 },
                new DrainoxTrap { watereffect = water, DrainoxAttackClip = Voices.DrainoxAttack }
            );
    }

    /// <summary>
    /// The markers are named "Block 0", "Block 1" and so on, the paths that the clips in Stacking
    /// address. Lifted by two cells, 1.8, the wall has its lowest edge at 0. The wait of 1.1
    /// outlasts a beat of 0.9.
    /// </summary>
    public static Node FallingBlocks() =>
        new Node("Falling blocks")
            .With(
                // They glow, so they throw no shadow; the arcade's roadside holds many of them.
                Blocks.Select(
                    (mesh, i) =>
                        Marker($"Block {i}", Vector3.Up * 2 * Cell)
                            .With(new MeshRenderer { mesh = mesh, castsShadow = false })
                )
            )
            .With(Acting(BlockFall), new TetrisBlock { transitionWait = 1.1f });

    static Node Beside(Figure figure, StateMachine antics) => figure.ToNode().With(Acting(antics));

    /// <summary>
    /// Reads rows from the top down and centres the 4 by 4 grid: columns lie at x -1.35 to 1.35 and
    /// rows at y 1.35 to -1.35. Empty cells are kept in the grid, so the pieces fit together
    /// without further offsets.
    /// </summary>
    static Mesh Block(string cells, Color color) =>
        Group(
                from row in cells.Split(' ').Index()
                from cell in row.Item.Index()
                where cell.Item == 'x'
                select Cube(Cell, round: 0.1f).At((cell.Index - 1.5f) * Cell, (1.5f - row.Index) * Cell, 0)
            )
            .Paint(color)
            .Glow(0.6f)
            .Detail(0.4f)
            .ToMesh($"Block {cells}");

    /// <summary>On each beat one more piece drops onto the pile; the beat after the last clears it.</summary>
    static StateMachine Stacking()
    {
        var machine = new Machine("Stacking");
        // One beat more than there are pieces: with four, beats 0 to 3 drop them and beat 4 clears
        // the wall.
        Clip[] beats = [.. Enumerable.Range(0, Blocks.Length + 1).Select(Beat)];
        foreach (Clip beat in beats)
            machine.State(beat);
        // Cycle leads the last beat back to the first. With no fade, a piece jumps to its start
        // above the wall unseen instead of sliding there.
        foreach ((int i, Clip beat) in beats.Index())
            machine.Go(beat.Name, beats.Cycle(i + 1).Name, fade: 0, Machine.Fired(TetrisBlock.MoveOn));
        return machine.Build();

        static Clip Beat(int falling)
        {
            Clip clip = Clips.Once($"Beat {falling}", 0.9f);
            for (int i = 0; i < Blocks.Length; i++)
            {
                // Move counts from the marker's place, so zero means landed. In beat 2, piece 2
                // falls from 8 above, piece 3 is hidden, and pieces 0 and 1 have no keys and rest
                // in the wall.
                if (falling == Blocks.Length)
                    clip.Scale($"Block {i}", (0, 1), (0.4f, 1.15f), (0.8f, 0));
                else if (i == falling)
                    clip.Move($"Block {i}", (0, Vector3.Up * 8), (0.75f, Vector3.Zero))
                        .Scale($"Block {i}", (0, 0), (0.2f, 1));
                else if (i > falling)
                    clip.Show($"Block {i}", (0, false));
            }
            return clip;
        }
    }
}
