/*
 * Builds three traps that differ in their initializer, meshes and stopping distance. Trap lays the
 * common course: a notice at 0, the trigger at 8, the lane forcer at 11 and the gantry at 37. It
 * gives the trigger one animator per lane, and these share the Dropping state machine, which
 * answers to the trigger's Close and Open.
 */
namespace Vantor.Content;

// Each trap hangs four cages from a gantry, and drops one on every runner.
public static partial class Hazards
{
    const float TrapTrigger = 8;
    const float TrapForcer = 11;

    /// <summary>Far enough from the forcer for a boosting client to hear of its lane in time.</summary>
    const float CagesAt = 37;
    /// <summary>
    /// Also the distance the clips lower a cage by, so a dropped cage ends exactly at road level.
    /// </summary>
    const float HangingHeight = 4.7f;
    /// <summary>
    /// The clips find the cage by this name, so the node must carry it.
    /// </summary>
    const string Cage = "Cage";

    /// <summary>
    /// Needs an entry for each kind given to Trap, whose lookup throws on a missing key.
    /// </summary>
    static readonly Dictionary<HazardKind, SoundClip> NoticeSounds = new()
    {
        [HazardKind.Puzzle] = Sfx.TileSlide,
        [HazardKind.Portaloo] = Sfx.Flush,
        [HazardKind.Wrap] = Sfx.Wrap,
    };

    /// <summary>
    /// Cages start in Hang. Close plays Drop, which lands after 0.18 seconds, bounces up 0.3 and
    /// leads to Rattle; Open plays Lift and returns to Hang. Rattle repeats the lowered position,
    /// since its sway alone would not hold the cage down.
    /// </summary>
    static readonly StateMachine Dropping = new Machine("Trap")
        .State(Clips.Loop("Hang", 2.2f).Sway(Cage, V(0, 6, 1.5f)))
        .State(
            Clips.Loop("Rattle", 0.7f).Move(Cage, (0, V(0, -HangingHeight, 0))).Sway(Cage, V(1.5f, 4, 2.5f), times: 2)
        )
        .On(
            TrapInitializer.Close,
            Clips
                .Once("Drop", 0.45f)
                .Move(
                    Cage,
                    (0, Vector3.Zero),
                    (0.4f, V(0, -HangingHeight, 0)),
                    (0.65f, V(0, 0.3f - HangingHeight, 0)),
                    (1, V(0, -HangingHeight, 0))
                ),
            then: "Rattle"
        )
        .On(
            TrapInitializer.Open,
            Clips.Once("Lift", 0.3f).Move(Cage, (0, V(0, -HangingHeight, 0)), (1, Vector3.Zero)),
            then: "Hang"
        )
        .Build();

    public static Node Puzzle() =>
        Trap(
            new PinkPuzzleInitializer
            {
                canvas = TrapScreens.Puzzle,
                numberOfSteps = 5,
                puzzleMove = Sfx.TileSlide,
            },
            HazardKind.Puzzle,
            TrapProps.ToyGantry,
            TrapProps.ToyBlocks,
            stopsAt: 8
        );

    public static Node Cleaning() =>
        Trap(
            new PortalooInitializer { canvas = TrapScreens.Cleaning },
            HazardKind.Portaloo,
            TrapProps.PipeGantry,
            TrapProps.Loos,
            stopsAt: 1
        );

    public static Node Wrapping() =>
        Trap(
            new WrappingPaperInitializer { canvas = TrapScreens.Wrapping, numberOfLayers = TrapScreens.PaperLayers },
            HazardKind.Wrap,
            TrapProps.CandyGantry,
            TrapProps.Presents,
            stopsAt: 1
        );

    /// <param name="stopsAt">How far before a prop's node this kind of trap stops the runner.</param>
    static Node Trap(TrapInitializer trigger, HazardKind kind, Mesh gantry, Mesh[] cages, float stopsAt)
    {
        (trigger.closeSound, trigger.solvedSound, trigger.failedSound) = (Sfx.TrapClose, Sfx.Solved, Sfx.Failed);
        // Filled before the tree is built, because the tree takes its cages from this array. The
        // index is the lane.
        trigger.traps = [.. Enumerable.Range(0, SplineBase.Lanes).Select(Prop)];
        return new Node(gantry.Name).With([
            Across("Notice", 0, 1, new AttackNotice { hazard = kind, sound = NoticeSounds[kind] }),
            Across("Trigger", TrapTrigger, 1, trigger),
            Across("Lane Forcer", TrapForcer, 1, new LaneForcer()),
            Showing(gantry, V(0, 0, CagesAt)),
            .. trigger.traps.Select(prop => prop.Node),
        ]);

        // The node lies stopsAt beyond the gantry and the cage the same distance back, so the cage
        // hangs where the runner stops: for the puzzle, 45 - 8 = 37.
        Animator Prop(int lane)
        {
            Node cage = Showing(cages.Cycle(lane), V(0, HangingHeight, -stopsAt), Outlined);
            // Replaces the mesh's name, which Showing set and the clips would not match.
            cage.Name = Cage;
            return new Node("Trap") { LocalPosition = V(LaneX(lane), 0, CagesAt + stopsAt) }
                .With(cage)
                .Add(new Animator { machine = Dropping });
        }
    }
}
