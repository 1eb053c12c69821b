using System.Runtime.InteropServices;

namespace Vantor.Content;

public sealed partial class Shape
{
    /// <param name="bindPoses">Given for a mesh that bones move, in the order of the indices used with <see cref="Bone"/>.</param>
    public Mesh ToMesh(string name, Matrix4x4[]? bindPoses = null)
    {
        var triangles = new Triangles();
        build(triangles);

        var corners = triangles.From(0);
        var indices = new int[corners.Length];
        var known = new Dictionary<Joined, int>(corners.Length / 3);
        for (int i = 0; i < corners.Length; i++)
        {
            if (i % 3 == 0 && !Triangles.IsClockwise(corners[i..]))
                (corners[i + 1], corners[i + 2]) = (corners[i + 2], corners[i + 1]);
            indices[i] = IndexOf(known, corners[i]);
        }

        return new Mesh
        {
            Name = name,
            vertices = [.. known.Keys.Select(joined => joined.Vertex)],
            indices = indices,
            skin = bindPoses is null ? [] : [.. known.Keys.Select(joined => joined.Skin)],
            bindPoses = bindPoses ?? [],
        };
    }

    /// <summary>A node that shows the shape. Its mesh is new, so keep the node or the mesh of what is used often.</summary>
    public Node ToNode(string name, Material? material = null) =>
        new Node(name).With(new MeshRenderer { mesh = ToMesh(name), material = material });

    static int IndexOf(Dictionary<Joined, int> known, in Corner corner)
    {
        // Adding zero turns -0 into 0, so that equal points have equal bytes.
        var (position, normal) = (corner.Position + Vector3.Zero, corner.Normal + Vector3.Zero);
        var joined = new Joined(new(position, normal, corner.Color, corner.Glow, corner.Gloss), corner.Skin);
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(known, joined, out bool seen);
        if (!seen)
            index = known.Count - 1;
        return index;
    }

    /// <summary>What corners must have in common to become one vertex.</summary>
    readonly record struct Joined(Vertex Vertex, SkinWeight Skin)
    {
        public bool Equals(Joined other) => BytesOf(in this).SequenceEqual(BytesOf(in other));

        public override int GetHashCode() => HashCode.Combine(Vertex.position, Vertex.rgba);

        static ReadOnlySpan<byte> BytesOf(in Joined joined) =>
            MemoryMarshal.AsBytes(new ReadOnlySpan<Joined>(in joined));
    }
}
