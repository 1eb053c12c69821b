using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>Stand-ins for distant meshes, in which all corners within one cell of a grid have become one.</summary>
static class CoarseMeshes
{
    /// <summary>The cell of each grade; the first grade is the mesh itself.</summary>
    public static readonly float[] Cells = [0, 0.16f, 0.32f, 0.64f];

    /// <summary>A grade that keeps more than this share of the triangles is not worth its memory.</summary>
    const float MostKept = 0.8f;

    static readonly ConditionalWeakTable<Mesh, Mesh[]> known = [];
    static readonly ConditionalWeakTable<Mesh, int[][]> knownIndices = [];

    /// <summary>One for each grade. Neighbouring grades may be the same mesh.</summary>
    public static Mesh[] Of(Mesh mesh) => known.GetValue(mesh, Grade);

    /// <summary>
    /// The triangles of each grade over the mesh's own corners, for a mesh whose corners move every frame: all the
    /// corners within one cell become the first of them. Neighbouring grades may be the same list.
    /// </summary>
    public static int[][] IndicesOf(Mesh mesh) => knownIndices.GetValue(mesh, GradeIndices);

    /// <summary>The coarsest grade whose cell is no larger than this.</summary>
    public static int GradeFor(float cell)
    {
        int grade = 0;
        while (grade + 1 < Cells.Length && Cells[grade + 1] <= cell)
            grade++;
        return grade;
    }

    static Mesh[] Grade(Mesh mesh)
    {
        using var timing = OneOffWork.Doing(OneOff.CoarseMeshes);
        List<Mesh> grades = [mesh];
        foreach (float cell in Cells[1..])
        {
            Mesh coarse = Coarsen(mesh, cell);
            grades.Add(coarse.indices.Length < grades[^1].indices.Length * MostKept ? coarse : grades[^1]);
        }
        return [.. grades];
    }

    static int[][] GradeIndices(Mesh mesh)
    {
        using var timing = OneOffWork.Doing(OneOff.CoarseMeshes);
        List<int[]> grades = [mesh.indices];
        foreach (float cell in Cells[1..])
        {
            int[] coarse = Collapse(mesh, cell);
            grades.Add(coarse.Length < grades[^1].Length * MostKept ? coarse : grades[^1]);
        }
        return [.. grades];
    }

    static int[] Collapse(Mesh mesh, float cell)
    {
        Vector3[] cells = CellsOf(mesh, cell);
        Dictionary<Vector3, int> firsts = [];
        int[] standIns = new int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
            standIns[i] = firsts.TryAdd(cells[i], i) ? i : firsts[cells[i]];

        List<int> indices = [];
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            (int a, int b, int c) = (
                standIns[mesh.indices[i]],
                standIns[mesh.indices[i + 1]],
                standIns[mesh.indices[i + 2]]
            );
            if (a != b && b != c && c != a)
                indices.AddRange(a, b, c);
        }
        return [.. indices];
    }

    static Vector3[] CellsOf(Mesh mesh, float cell) =>
        Array.ConvertAll(mesh.vertices, vertex => Vector3.Round(vertex.position / cell) + Vector3.Zero);

    static Mesh Coarsen(Mesh mesh, float cell)
    {
        Vector3[] cells = CellsOf(mesh, cell);
        Dictionary<Vector3, Vector4> sums = [];
        for (int i = 0; i < cells.Length; i++)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, cells[i], out _) += new Vector4(
                mesh.vertices[i].position,
                1
            );

        Dictionary<int, int> kept = [];
        List<int> indices = [];
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            (int a, int b, int c) = (mesh.indices[i], mesh.indices[i + 1], mesh.indices[i + 2]);
            if (cells[a] != cells[b] && cells[b] != cells[c] && cells[c] != cells[a])
                indices.AddRange(Keep(a), Keep(b), Keep(c));
        }
        return new Mesh { vertices = [.. kept.Keys.Select(Moved)], indices = [.. indices] };

        int Keep(int index) => kept.TryAdd(index, kept.Count) ? kept.Count - 1 : kept[index];

        Vertex Moved(int index) =>
            mesh.vertices[index] with
            {
                position = sums[cells[index]].AsVector3() / sums[cells[index]].W,
            };
    }
}
