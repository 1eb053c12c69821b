/*
 * Checks that a single warm-up step does the one-off mesh work of a prop that is still inactive.
 * The test writes a small bundle holding the prop, mounts it, runs MeshWarmUp once and then asks
 * for the same coarse grades and welded normals itself. OneOffWork counts how often such work is
 * done, and the count has to stay at zero.
 */
namespace Vantor.Desktop.Tests;

public sealed class MeshWarmUpTests
{
    const int Side = 12;

    [Fact]
    public void A_prop_that_only_shows_later_in_a_race_costs_nothing_more_when_it_first_comes_into_sight()
    {
        var prop = new Node("Confetti gun") { Active = false }.With(
            new MeshRenderer
            {
                mesh = Bumpy(),
                material = new Material { outlined = true },
            }
        );
        var bundle = new Bundle(BundleWriter.Write(new BundleLayout("finish", [new Node("Finish").With(prop)]), []));
        bundle.Mount();
        try
        {
            // The mesh comes from the mounted bundle, where the prop is still inactive, and not
            // from the renderer built above.
            Mesh mesh = bundle.All<MeshRenderer>().Single().mesh!;
            new MeshWarmUp().Step();

            // Reset has to follow the warm-up step, so that only work done by the calls below is
            // counted.
            OneOffWork.Reset();
            foreach (Mesh grade in CoarseMeshes.Of(mesh))
                WeldedNormals.Of(grade);
            Assert.Equal((0, 0), (OneOffWork.Times(OneOff.CoarseMeshes), OneOffWork.Times(OneOff.OutlineNormals)));
        }
        finally
        {
            bundle.Unmount();
        }
    }

    /// <summary>A rippled sheet, which every grade makes coarser.</summary>
    static Mesh Bumpy()
    {
        Vertex[] vertices =
        [
            .. from x in Enumerable.Range(0, Side)
            from z in Enumerable.Range(0, Side)
            select new Vertex { position = new Vector3(x, MathF.Sin(x + z), z) * 0.1f, normal = Vector3.Up },
        ];
        // Vertices run along z first, so corner + 1 is the next z and corner + Side the next x.
        // With 12 a side, 11 by 11 squares of two triangles give 726 indices.
        int[] indices =
        [
            .. from x in Enumerable.Range(0, Side - 1)
            from z in Enumerable.Range(0, Side - 1)
            let corner = x * Side + z
            from index in new[] { corner, corner + 1, corner + Side, corner + 1, corner + Side + 1, corner + Side }
            select index,
        ];
        return new Mesh { vertices = vertices, indices = indices };
    }
}
