/*
 * Runs small scenes and checks what rendering components report back: visibility changes, emitted
 * particles and terrain vertices. The first two tests build nodes, move them and step the engine,
 * since visibility and particles are brought up to date by frames. The terrain test reads the mesh
 * straight after the edit, without a step.
 */
namespace Vantor.Platform.Tests;

public sealed class GraphicsTests : EngineTest
{
    static readonly Mesh Speck = new()
    {
        vertices = [new(-Vector3.One, Vector3.Up, Color.White), new(Vector3.One, Vector3.Up, Color.White)],
    };

    [Fact]
    public void A_watcher_hears_once_when_its_renderer_enters_the_view_and_once_when_it_leaves()
    {
        Node.Create("Camera").Add(new Camera { farClip = 50 });
        Node prop = Node.Create("Prop").With(new MeshRenderer { mesh = Speck }, new VisibilityWatcher());
        List<(Vector3, bool)> heard = [];
        prop.Require<VisibilityWatcher>().Changed += visible => heard.Add((prop.Position, visible));

        // Seen from the origin along +Z with a far clip of 50: 60 is too far, 45 comes into view,
        // (5, 0, 10) stays in it, (9, 0, 10) is out at the side, -5 is behind and 5 is in front
        // again. Only the three crossings may be heard.
        Vector3[] walk = [new(0, 0, 60), new(0, 0, 45), new(5, 0, 10), new(9, 0, 10), new(0, 0, -5), new(0, 0, 5)];
        foreach (Vector3 place in walk)
        {
            prop.Position = place;
            // The second frame at each place would expose a watcher that repeats an unchanged
            // state.
            Step(2);
        }

        Assert.Equal([(walk[1], true), (walk[3], false), (walk[5], true)], heard);
    }

    [Fact]
    public void An_effect_bursts_where_its_copy_was_put_and_then_dies_down()
    {
        var emitter = Node.Create("Effect")
            .Add(
                new ParticleEmitter
                {
                    style = new() { burst = 5, rate = 30 },
                    duration = 0.5f,
                }
            );
        emitter.Node.Position = Vector3.Right;
        Step();
        // One frame after the start only the burst of 5 exists, and the rate of 30 has added
        // nothing yet. The node moved after the emitter was added, so the origins show that the
        // burst waits for the frame.
        Assert.Equal(
            Enumerable.Repeat(Vector3.Right, 5),
            emitter.Particles.ToArray().Select(particle => particle.Origin)
        );

        StepSeconds(2);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.Particles.IsEmpty);
    }

    [Fact]
    public void Digging_lowers_the_terrain_there_and_nowhere_else()
    {
        var terrain = Node.Create("Snow")
            .Add(
                new Terrain
                {
                    resolution = 3,
                    size = new(2, 1, 2),
                    heights = [.. Enumerable.Repeat(1f, 9)],
                }
            );
        // Three samples across a size of 2 lie 1 apart, so row 2, column 0 is the vertex at x = 0,
        // z = 2.
        terrain.SetHeight(row: 2, column: 0, 0);
        Assert.Equal(
            new Vector3(0, 0, 2),
            Assert.Single(terrain.mesh!.vertices, vertex => vertex.position.Y == 0).position
        );
    }
}
