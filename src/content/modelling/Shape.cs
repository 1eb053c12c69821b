namespace Vantor.Content;

/// <summary>
/// A recipe for a piece of geometry. It never changes: each call returns a new recipe, so one shape can be used many
/// times, and nothing is worked out until <see cref="ToMesh"/>. <see cref="Shapes"/> has the shapes to start from.
/// </summary>
public sealed partial class Shape(Action<Triangles> build)
{
    delegate void CornerChange(ref Corner corner);

    public static Shape operator +(Shape first, Shape second) => Group(first, second);

    public void AddTo(Triangles triangles) => build(triangles);

    /// <summary>Scales how finely curves are divided, for everything inside this shape.</summary>
    public Shape Detail(float factor) =>
        new(triangles =>
        {
            float outer = triangles.Detail;
            triangles.Detail *= factor;
            build(triangles);
            triangles.Detail = outer;
        });

    /// <summary>Makes the shape move with a bone of a skinned mesh.</summary>
    public Shape Bone(int index) => Each((ref corner) => corner.Skin = new(index));

    /// <summary>Binds the shape to two bones; <paramref name="otherShareAt"/> gives the second one's share of a point.</summary>
    public Shape Bones(int index, int other, Func<Vector3, float> otherShareAt) =>
        Each((ref corner) => corner.Skin = new(index, other, Mathx.Clamp01(otherShareAt(corner.Position))));

    /// <summary>Lights every triangle evenly, like a cut gem.</summary>
    public Shape Faceted() =>
        Then(
            (triangles, start) =>
            {
                for (var rest = triangles.From(start); !rest.IsEmpty; rest = rest[3..])
                    rest[0].Normal = rest[1].Normal = rest[2].Normal = Triangles.FaceNormal(rest);
            }
        );

    /// <summary>Turns the surface to face the other way, as for the inside of a pipe.</summary>
    public Shape InsideOut() => Each((ref corner) => corner.Normal = -corner.Normal);

    public Shape TwoSided() => this + InsideOut();

    /// <summary>Removes what lies further than <paramref name="distance"/> along the axis, leaving it open.</summary>
    public Shape Cut(Vector3 axis, float distance) =>
        Then((triangles, start) => triangles.Cut(start, axis.Normalized, distance));

    /// <summary>Divides the shape into slices along an axis, so that it can be bent or shaded along it.</summary>
    public Shape Sliced(Vector3 axis, int slices) =>
        Then(
            (triangles, start) =>
            {
                var (min, max) = triangles.Extent(start, axis);
                for (int i = 1; i < slices; i++)
                    triangles.Slice(start, axis, float.Lerp(min, max, (float)i / slices));
            }
        );

    /// <summary>The box that just holds the shape.</summary>
    public (Vector3 Min, Vector3 Max) Measure()
    {
        var triangles = new Triangles();
        build(triangles);
        var (x, y, z) = (
            triangles.Extent(0, Vector3.UnitX),
            triangles.Extent(0, Vector3.UnitY),
            triangles.Extent(0, Vector3.UnitZ)
        );
        return (V(x.Min, y.Min, z.Min), V(x.Max, y.Max, z.Max));
    }

    Shape Then(Action<Triangles, int> change) =>
        new(triangles =>
        {
            int start = triangles.Count;
            build(triangles);
            change(triangles, start);
        });

    Shape Each(CornerChange change) =>
        Then(
            (triangles, start) =>
            {
                foreach (ref var corner in triangles.From(start))
                    change(ref corner);
            }
        );

    /// <summary>Changes each corner knowing how far up the shape it lies, from 0 to 1 along the axis.</summary>
    Shape EachAlong(Vector3 axis, Func<Corner, float, Corner> change) =>
        Then(
            (triangles, start) =>
            {
                var (min, max) = triangles.Extent(start, axis);
                foreach (ref var corner in triangles.From(start))
                    corner = change(corner, max > min ? (Vector3.Dot(corner.Position, axis) - min) / (max - min) : 1);
            }
        );
}
