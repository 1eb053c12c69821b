/*
 * Checks which part of a backdrop is drawn for a given view, and that sorting its triangles does
 * not break them. The backdrop is a ring of twelve triangles whose colour is their own number, so
 * a triangle can be recognised after SkyBackdrop has reordered the mesh. Drawn turns the index
 * runs for a lens back into those numbers, and Direction gives the bearing to compare them with.
 */
namespace Vantor.Desktop.Tests;

public sealed class SkyBackdropTests
{
    const int Posts = 12;
    const float Distance = 100;

    /// <summary>A small upright triangle every 30 degrees round the horizon, each in a colour of its own.</summary>
    static readonly Mesh Horizon = new()
    {
        vertices =
        [
            .. Enumerable
                .Range(0, Posts)
                .SelectMany(post =>
                {
                    var across = Quaternion.Euler(0, post * 360f / Posts, 0);
                    Vector3[] corners = [new(-2, 0, Distance), new(2, 0, Distance), new(0, 6, Distance)];
                    // The colour carries the post's number, which both tests read back from the
                    // sorted mesh.
                    return corners.Select(corner => new Vertex { position = across * corner, rgba = (uint)post });
                }),
        ],
        indices = [.. Enumerable.Range(0, Posts * 3)],
    };

    // The eye stands well off the middle, which the backdrop, being at the horizon, does not notice.
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(200)]
    [InlineData(315)]
    public void A_frame_draws_the_horizon_ahead_and_leaves_out_what_lies_behind(float heading)
    {
        var lens = new Lens(new(60, 3, -80), Quaternion.Euler(0, heading, 0), 0.4f, 0.75f, 0.3f, 160);
        var backdrop = new SkyBackdrop(Horizon);

        var drawn = Drawn(backdrop.Mesh, backdrop.InSight(lens));

        // Sorted from most behind to most ahead. At heading 200, post 7 at 210 degrees comes last,
        // while posts 1 and 0, at 30 and 0 degrees, come first.
        var byFacing = Enumerable.Range(0, Posts).OrderBy(post => Vector3.Dot(Direction(post), lens.Forward)).ToArray();
        Assert.Contains(byFacing[^1], drawn);
        Assert.DoesNotContain(byFacing[0], drawn);
        Assert.DoesNotContain(byFacing[1], drawn);
    }

    [Fact]
    public void Sorting_by_bearing_keeps_every_triangle_whole()
    {
        var sorted = new SkyBackdrop(Horizon).Mesh;

        var triangles = sorted.indices.Chunk(3).Select(corners => corners.Select(i => sorted.vertices[i].rgba));
        // Corners swapped between triangles would show as two colours in one triangle.
        Assert.All(triangles, corners => Assert.Single(corners.Distinct()));
        // Each number has to turn up once, so no triangle is lost or doubled.
        Assert.Equal(Enumerable.Range(0, Posts).Select(post => (uint)post), triangles.Select(c => c.First()).Order());
    }

    static Vector3 Direction(int post) => Quaternion.Euler(0, post * 360f / Posts, 0) * Vector3.Forward;

    static HashSet<int> Drawn(Mesh mesh, IndexRuns runs)
    {
        HashSet<int> posts = [];
        for (int run = 0; run < runs.Lengths.Length; run++)
        {
            // Runs start at byte offsets into the index buffer. With four bytes to an index,
            // offset 36 is index 9, the first corner of the fourth triangle.
            int start = (int)(runs.ByteOffsets[run] / sizeof(int));
            for (int i = start; i < start + runs.Lengths[run]; i++)
                posts.Add((int)mesh.vertices[mesh.indices[i]].rgba);
        }
        return posts;
    }
}
