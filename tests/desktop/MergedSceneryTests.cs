namespace Vantor.Desktop.Tests;

public sealed class MergedSceneryTests
{
    static readonly Vector3 Eye = new(0, 0, 100);

    /// <summary>Props at these depths along the road, each in a chunk of its own.</summary>
    static readonly float[] Depths = [0, 40, 80];

    // The depths that an orthographic view between two distances from the eye takes in.
    [Theory]
    [InlineData(50, 70, new float[] { 40 })]
    [InlineData(10, 70, new float[] { 40, 80 })]
    [InlineData(90, 110, new float[] { 0 })]
    public void The_runs_of_the_chunks_in_sight_hold_their_props_and_nothing_else(float near, float far, float[] seen)
    {
        var scenery = new Scenery();
        foreach (float depth in Depths)
            scenery.Add(Triangle(), new Vector3(0, 0, depth), Quaternion.Identity);
        var merged = new MergedScenery(scenery);
        var sight = new Frustum(
            Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY)
                * Matrix4x4.CreateOrthographicOffCenter(-5, 5, -5, 5, near, far)
        );

        var runs = merged.InSightOf(near: true, shadowed: false).Runs;
        foreach (var chunk in merged.Chunks)
            chunk.Choose(runs, new EyeSight(sight), Eye, blur: 0);

        var drawn = Corners(merged.Mesh, runs).Select(corner => corner.position.Z).Distinct().Order();
        Assert.Equal(seen, drawn);
        Assert.Equal(seen.Length * 3, runs.IndexCount);
    }

    static List<Vertex> Corners(Mesh mesh, IndexRuns runs)
    {
        List<Vertex> corners = [];
        for (int run = 0; run < runs.Lengths.Length; run++)
        {
            int start = (int)(runs.ByteOffsets[run] / sizeof(int));
            for (int i = start; i < start + runs.Lengths[run]; i++)
                corners.Add(mesh.vertices[mesh.indices[i]]);
        }
        return corners;
    }

    static Mesh Triangle() =>
        new()
        {
            vertices =
            [
                new Vertex { position = new(-2, 0, 0) },
                new Vertex { position = new(2, 0, 0) },
                new Vertex { position = new(0, 2, 0) },
            ],
            indices = [0, 1, 2],
        };
}
