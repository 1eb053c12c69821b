/*
 * Checks the coarser index lists that CoarseMeshes derives from a mesh, on a flat sheet built
 * here. The one test walks the grades in order and compares each with the one before. Every grade
 * indexes the mesh's own vertices, so only the index lists differ.
 */
namespace Vantor.Desktop.Tests;

public sealed class CoarseMeshesTests
{
    const int Side = 24;
    const float Spacing = 0.05f;

    [Fact]
    public void A_posed_figures_coarse_grades_draw_fewer_whole_triangles_over_its_own_corners()
    {
        Mesh mesh = Sheet();
        int[][] grades = CoarseMeshes.IndicesOf(mesh);

        Assert.Same(mesh.indices, grades[0]);
        for (int grade = 1; grade < grades.Length; grade++)
        {
            int[] indices = grades[grade];
            // A grade may hand on the previous array itself; == compares references here, so a
            // copy of equal length fails.
            Assert.True(indices.Length < grades[grade - 1].Length || indices == grades[grade - 1]);
            Assert.All(indices, index => Assert.InRange(index, 0, mesh.vertices.Length - 1));
            Assert.All(indices.Chunk(3), triangle => Assert.Equal(3, triangle.Distinct().Count()));
            // Far away the sheet keeps its size: only corners inside it are merged, so no edge draws in.
            var corners = indices.Select(index => mesh.vertices[index].position).ToArray();
            // The sheet is 24 * 0.05 = 1.2 wide, and its far edge may fall short by Cells[grade]
            // plus one spacing.
            float reach = Side * Spacing - CoarseMeshes.Cells[grade];
            Assert.True(corners.Max(corner => corner.X) >= reach - Spacing, $"grade {grade}");
        }
        // The sheet has 24 * 24 * 6 = 3456 indices, so the last grade must have fewer than 864.
        Assert.True(grades[^1].Length < mesh.indices.Length / 4);
    }

    /// <summary>A flat square of small triangles, as fine as a figure's.</summary>
    static Mesh Sheet()
    {
        Vertex[] vertices =
        [
            .. from x in Enumerable.Range(0, Side + 1)
            from z in Enumerable.Range(0, Side + 1)
            select new Vertex { position = new Vector3(x, 0, z) * Spacing, normal = Vector3.Up },
        ];
        int[] indices =
        [
            .. from x in Enumerable.Range(0, Side)
            from z in Enumerable.Range(0, Side)
            let corner = x * (Side + 1) + z
            from index in new[]
            {
                corner,
                corner + 1,
                corner + Side + 1,
                corner + 1,
                corner + Side + 2,
                corner + Side + 1,
            }
            select index,
        ];
        return new Mesh { vertices = vertices, indices = indices };
    }
}
