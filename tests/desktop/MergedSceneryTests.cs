/*
 * Checks which triangles MergedScenery picks for a view, both by what is in sight and by how
 * coarse it may be. Each test fills a Scenery, merges it, takes the runs from InSightOf and passes
 * them to Choose on the chunks, which must happen before the runs are read. The results are judged
 * by the index count and, for visibility, by the corners that the runs lead to.
 */
namespace Vantor.Desktop.Tests;

public sealed class MergedSceneryTests
{
    /// <summary>
    /// The eye looks towards the origin, so a prop at depth z is 100 - z away: depth 40 is 60 away,
    /// which falls between 50 and 70.
    /// </summary>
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
        var view = new View(new Lens(Eye, Quaternion.Identity, 0.5f, 1, 1, 200), new Sky(), default);
        // All the chunks write into the same runs, so these hold the whole picture only after the
        // loop.
        foreach (var chunk in merged.Chunks)
            chunk.Choose(runs, new EyeSight(sight), Eye, view, blurring: 1, glowing: false);

        var drawn = Corners(merged.Mesh, runs).Select(corner => corner.position.Z).Distinct().Order();
        Assert.Equal(seen, drawn);
        // Distinct above hides a prop drawn twice; the count, three indices for each triangle,
        // would show it.
        Assert.Equal(seen.Length * 3, runs.IndexCount);
    }

    // A fine sheet two units wide, with the far clip at 100 and the haze from 20: the blur alone would keep every
    // corner of it at either distance, but deep in the haze little of its detail shows, unless it glows through. The
    // haze makes a picture no plainer than the barest quality's.
    [Theory]
    [InlineData(15, 0, 0.02f, false)]
    [InlineData(85, 0, 0.02f, true)]
    [InlineData(85, 1, 0.02f, false)]
    [InlineData(85, 0, 0.001f, false)] // the barest quality itself
    public void A_prop_deep_in_the_haze_is_drawn_coarser_than_one_as_sharp_in_clear_air(
        float distance,
        float glow,
        float hazedBlur,
        bool coarser
    )
    {
        var sheet = Sheet(cells: 40, glow);
        var scenery = new Scenery();
        scenery.Add(sheet, new Vector3(0, 0, Eye.Z - distance), Quaternion.Identity);
        var merged = new MergedScenery(scenery);
        var sight = new Frustum(
            Matrix4x4.CreateLookAt(Eye, Vector3.Zero, Vector3.UnitY)
                * Matrix4x4.CreateOrthographicOffCenter(-5, 5, -5, 5, 1, 200)
        );
        // With the far clip at 100, a hazeStart of 0.2 puts the haze at 20: the sheet at 15 lies
        // before it, the one at 85 well inside.
        var lens = new Lens(Eye, Quaternion.Identity, 0.5f, 1, 1, 100);
        var view = new View(lens, new Sky { hazeStart = 0.2f }, default) { Blur = 0.001f, HazedBlur = hazedBlur };

        var runs = merged.InSightOf(near: false, shadowed: false).Runs;
        merged.Chunks.Single().Choose(runs, new EyeSight(sight), Eye, view, blurring: 1, glowing: false);

        // The full sheet has 40 * 40 * 6 = 9600 indices; fewer means that a coarser grade was
        // chosen.
        Assert.Equal(coarser, runs.IndexCount < sheet.indices.Length);
    }

    /// <summary>
    /// Corners are stored row by row, so the one above in the next row is cells + 1 further on, 41
    /// for 40 cells.
    /// </summary>
    static Mesh Sheet(int cells, float glow)
    {
        const float Side = 2;
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (int row = 0; row <= cells; row++)
        for (int column = 0; column <= cells; column++)
            vertices.Add(new Vertex(new Vector3(column, row, 0) * (Side / cells), Vector3.Back, Color.White, glow));
        for (int row = 0; row < cells; row++)
        for (int column = 0; column < cells; column++)
        {
            int corner = row * (cells + 1) + column;
            indices.AddRange(
                corner,
                corner + 1,
                corner + cells + 1,
                corner + 1,
                corner + cells + 2,
                corner + cells + 1
            );
        }
        return new Mesh { vertices = [.. vertices], indices = [.. indices] };
    }

    /// <summary>
    /// Follows the runs through the index list to the vertices, keeping repeats. Offsets are in
    /// bytes and indices are four bytes each, so an offset of 12 starts at index 3.
    /// </summary>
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

    /// <summary>
    /// It is flat at z = 0, so once placed, each corner's Z is the prop's depth, which tells the
    /// props apart.
    /// </summary>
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
