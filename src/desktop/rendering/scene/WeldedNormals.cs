/*
 * Sums the normals of all vertices that round to the same place and gives each of those vertices
 * the normalized sum. The result runs parallel to the mesh's vertices and is kept for as long as
 * the mesh lives, so later changes to its vertices are not picked up.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>Normals that agree wherever vertices share a place, so that an outline does not split at hard edges.</summary>
static class WeldedNormals
{
    const float StepsPerUnit = 2000;

    static readonly ConditionalWeakTable<Mesh, Vector3[]> known = [];

    public static Vector3[] Of(Mesh mesh) => known.GetValue(mesh, Weld);

    static Vector3[] Weld(Mesh mesh)
    {
        using var timing = OneOffWork.Doing(OneOff.OutlineNormals);
        Dictionary<Vector3, Vector3> sums = new(mesh.vertices.Length);
        foreach (var vertex in mesh.vertices)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Place(vertex), out _) += vertex.normal;
        // Opposite normals can cancel out to zero; such a vertex keeps its own.
        return Array.ConvertAll(
            mesh.vertices,
            vertex => sums[Place(vertex)].Normalized is var sum && sum != Vector3.Zero ? sum : vertex.normal
        );
    }

    /// <summary>
    /// Positions 0.1 and 0.1002 both round to 200 and are welded. Adding zero turns -0 into +0, so
    /// a place has one form of key.
    /// </summary>
    static Vector3 Place(Vertex vertex) => Vector3.Round(vertex.position * StepsPerUnit) + Vector3.Zero;
}
