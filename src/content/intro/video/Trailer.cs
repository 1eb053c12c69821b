/*
 * Stages four short scenes for the intro clip. Each factory builds actors and a set, and returns a
 * Shot whose Direct function moves them to a given time and answers with the camera's eye and
 * target. Poses are worked out from the time alone, so a moment looks the same whichever one came
 * before. In the road scenes the runners keep roughly to their places while OnRoad slides the road
 * past them.
 */
namespace Vantor.Content;

/// <summary>The shots of the intro clip. Each is a little set that can be put into any of its moments.</summary>
static class Trailer
{
    public const float ShotSeconds = 3.5f;

    const float Pace = 8;
    const float RoadRepeat = 12;

    /// <summary>
    /// Lies at 0.03, just above the road's surface at 0 and its stripes at 0.01, so that neither
    /// hides it.
    /// </summary>
    static readonly Mesh Shadow = Disc(0.5f).At(0, 0.03f, 0).Paint(0xc8743c).ToMesh("Shadow");

    /// <summary>
    /// Seven stretches, starting from -48 to 24, reach far past the set on both sides, so the road
    /// can slide by up to one stretch.
    /// </summary>
    static readonly Mesh Road = Repeat(7, i => Stretch().At(0, 0, (i - 4) * RoadRepeat)).Detail(0.5f).ToMesh("Road");

    /// <summary>
    /// These are functions rather than finished shots, so that each call builds new nodes. Their
    /// order is the order of the film.
    /// </summary>
    public static Func<Shot>[] Shots { get; } = [Run, Jump, Dodge, Win];

    static Shot Run()
    {
        Actor[] pack =
        [
            Contestant(CardNames.Perrilyn),
            Contestant(CardNames.Zibbo),
            Contestant(CardNames.Pibbert),
            Contestant(CardNames.Mossgrove),
        ];
        return OnRoad(
            "RUN!",
            pack,
            time =>
            {
                // The four stand 1.5 apart about the middle, from -2.25 to 2.25. The offsets by i
                // keep them from stepping and drifting in unison.
                foreach ((int i, Actor runner) in pack.Index())
                    runner.Show(
                        "Run",
                        time * 2 + 0.3f * i,
                        V(1.5f * i - 2.25f, 0, 0.6f * MathF.Sin(time * 1.5f + 2 * i))
                    );
                return (V(time - 2, 1.4f, 7.6f - 0.45f * time), V(0, 1.35f, 0));
            }
        );
    }

    static Shot Jump()
    {
        Actor[] pair = [Contestant(CardNames.Zibbo), Contestant(CardNames.Ebbla)];
        Node hurdle = (
            Box(6, 0.3f, 0.15f).At(0, 0.7f, 0).Stripes(V(1, 1, 0), 0.4f, 0xff3b4e, Color.White)
            + Box(0.15f, 0.8f, 0.15f).On(2.9f).Mirrored()
        ).ToNode("Hurdle", Figure.Skin());
        Shot shot = OnRoad(
            "JUMP!",
            pair,
            time =>
            {
                // The hurdle comes at the speed of the road: 7 ahead at the start, level at 0.875
                // s and 7 behind at 1.75 s, when it starts again from the front. It therefore
                // passes twice in a shot.
                float ahead = Pace * (ShotSeconds / 4 - time % (ShotSeconds / 2));
                hurdle.LocalPosition = Vector3.Forward * ahead;
                foreach ((int i, Actor runner) in pair.Index())
                {
                    // The second runner stands 1.9 further back and so takes off about 0.24 s
                    // later.
                    float lead = 0.8f - 1.9f * i;
                    // The leap is a parabola over the distance to the hurdle: 1.3 high right above
                    // it and 0 from about 2.8 away on either side.
                    float height = MathF.Max(0, 1.3f - MathF.Pow(ahead - lead, 2) / 6);
                    runner.Show(height > 0 ? "Jump" : "Run", height > 0 ? 1 : time * 2, V(2 * i - 1, height, lead));
                }
                return (V(5.6f, 1.9f, 4.4f), V(0, 1.75f, 0));
            }
        );
        // The hurdle has to join the set to be drawn. It stays outside the road's node, whose
        // wrapping would otherwise move it as well.
        shot.Set.With(hurdle);
        return shot;
    }

    static Shot Dodge()
    {
        Actor[] cast =
        [
            Contestant(CardNames.Snidewick),
            Contestant(CardNames.ColonelTibb),
            new(Monsters.Hotdog("Chaser", detail: 0.8f), Antics.Stalker),
        ];
        // Only the chaser is enlarged.
        cast[2].Node.LocalScale = new Vector3(2.3f);
        return OnRoad(
            "DODGE!",
            cast,
            time =>
            {
                // One wave drives all three: the runners swerve together while the chaser leans
                // the other way. It also gains on them, from 9 behind to about 4.5 at the end.
                float swerve = MathF.Sin(time * 2.4f);
                cast[0].Show("Stumble", time * 2, V(-2 + 0.6f * swerve, 0, 0.6f));
                cast[1].Show("Run", time * 2.2f, V(2.1f + 0.5f * swerve, 0, 0));
                cast[2].Show("Lurch", time * 1.3f, V(-0.6f * swerve, 0, time * 1.3f - 9));
                return (V(0, 1.2f, 7.5f), V(0, 2.1f, 0));
            }
        );
    }

    static Shot Win()
    {
        Actor[] placed =
        [
            Contestant(CardNames.Zibbo),
            Contestant(CardNames.Perrilyn),
            Contestant(CardNames.Pibbert),
            Contestant(CardNames.Snidewick),
        ];
        Node podium = Podium.Make(new Sky(), emotes: null);
        (podium.LocalPosition, podium.LocalRotation) = (Vector3.Zero, Quaternion.Euler(0, 180, 0));
        // These nodes give the standing places, so there must be at least as many as there are
        // actors.
        Node[] places = podium.Require<OutroController>().podiumPositions;
        return new Shot(
            "WIN!",
            new Node("Set").With([podium, Road.Shown(), .. placed.Select(actor => actor.Node)]),
            time =>
            {
                // The first three celebrate and the fourth sulks. Shadows are off because they
                // would lie at height 0, below the podium's steps.
                foreach ((int i, Actor runner) in placed.Index())
                    runner.Show(
                        i < 3 ? "Celebrate" : "Sulk",
                        time / 3 + 0.17f * i,
                        places[i].Position,
                        grounded: false
                    );
                return (V(1.5f - 0.5f * time, 2.8f, 8 + 0.4f * time), V(0, 2.7f, 0));
            }
        );
    }

    /// <summary>The runners stay where they are, and the road goes by.</summary>
    static Shot OnRoad(string word, Actor[] actors, Func<float, (Vector3, Vector3)> direct)
    {
        Node road = Road.Shown();
        return new Shot(
            word,
            new Node("Set").With([road, .. actors.Select(actor => actor.Node)]),
            time =>
            {
                // The wrap cannot be seen, since the road looks the same every 12 units. After 1.5
                // s it has gone 12 and is back at 0.
                road.LocalPosition = Vector3.Back * (time * Pace % RoadRepeat);
                return direct(time);
            }
        );
    }

    static Shape Stretch()
    {
        Shape tree =
            Cylinder(0.25f, 1.6f).On().Paint(0x9a5a34)
            + Sphere(1.3f).At(0, 2.4f, 0).Paint(0x4cc840)
            + Sphere(0.85f).At(0.9f, 1.9f, 0.3f).Paint(0x74dc48);
        // The pattern must fit RoadRepeat or the joins would show: ground bands repeat every 6
        // tiles and kerb colours every 2, and both divide 12.
        Shape ground = Repeat(
            (int)RoadRepeat,
            z =>
                Group(
                        Tile(1, 1).Spread(8, Vector3.Right).Paint(z / 3 % 2 == 0 ? 0xf8a050u : 0xf09444u),
                        Tile(0.1f, 1).Spread(3, V(2, 0, 0)).At(0, 0.01f, 0),
                        Tile(0.5f, 1).At(4.25f, 0, 0).Mirrored().Paint(z % 2 == 0 ? 0xff3b4eu : 0xffffffu),
                        Tile(2, 1)
                            .Spread(20, V(2, 0, 0))
                            .At(24.5f, 0, 0)
                            .Mirrored()
                            .Paint(z / 3 % 2 == 0 ? 0x7fd84au : 0x70cc42u)
                    )
                    .At(0, 0, z)
        );
        return Group(
            ground,
            tree.At(-7, 0, 2),
            tree.Scale(1.3f).At(-12, 0, 8),
            tree.At(9.5f, 0, 7),
            Festivities.Balloons(3, 2).At(-5, 0, 8)
        );
    }

    static Node Shown(this Mesh mesh) => new Node(mesh.Name).With(new MeshRenderer { mesh = mesh });

    /// <summary>
    /// The state machine is made for this member's figure and quirk, so it belongs with that figure
    /// alone.
    /// </summary>
    static Actor Contestant(string card)
    {
        Cast.Member member = Cast.Named(card);
        return new Actor(member.Figure, RunnerMachine.For(member.Figure, member.Quirk).Build());
    }

    /// <param name="Direct">Arranges the set for a time, and says where the camera is and what it looks at.</param>
    public sealed record Shot(string Word, Node Set, Func<float, (Vector3 Eye, Vector3 Target)> Direct);

    /// <summary>
    /// A figure with its animator and a shadow. The shadow has to stay the last child, because Show
    /// finds it by that place.
    /// </summary>
    sealed class Actor(Figure figure, StateMachine moves)
    {
        public Node Node { get; } = figure.ToNode().With(new Animator { machine = moves }).With(Shadow.Shown());

        public void Show(string state, float progress, Vector3 position, bool grounded = true)
        {
            Node.Require<Animator>().Strike(state, progress);
            Node.LocalPosition = position;
            // Set in world space after the node has moved, which leaves the shadow on the ground
            // under a jumping runner. In the other order it would rise along with its parent.
            Node shadow = Node.Children[^1];
            (shadow.Position, shadow.Active) = (position with { Y = 0 }, grounded);
        }
    }
}
