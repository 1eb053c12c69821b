namespace Vantor.Content;

public sealed partial class Shape
{
    public Shape At(float x, float y, float z) => At(V(x, y, z));

    public Shape At(Vector3 offset) => Each((ref corner) => corner.Position += offset);

    /// <summary>Moves the shape across by x and z, and up or down until its lowest point is at y.</summary>
    public Shape On(float x = 0, float y = 0, float z = 0) =>
        Then(
            (triangles, start) =>
            {
                var offset = V(x, y - triangles.Extent(start, Vector3.UnitY).Min, z);
                foreach (ref var corner in triangles.From(start))
                    corner.Position += offset;
            }
        );

    /// <summary>Turns about the origin, in degrees.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Quaternion.Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Turns the shape so that its top points in a direction.</summary>
    public Shape Toward(Vector3 direction) => Turn(Quaternion.FromTo(Vector3.Up, direction));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        return Each(
            (ref corner) =>
            {
                corner.Position = Vector3.Transform(corner.Position, matrix);
                corner.Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals));
            }
        );
    }

    /// <summary>The shape's mirror image, left for right.</summary>
    public Shape Flipped() => Scale(-1, 1, 1);

    /// <summary>The shape together with its mirror image: a pair of eyes from one eye.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>Copies spaced evenly about the upright axis.</summary>
    public Shape Around(int count) => Repeat(count, i => Turn(y: 360f * i / count));

    /// <summary>Copies a step apart, centred on where the shape is.</summary>
    public Shape Spread(int count, Vector3 step) => Repeat(count, i => At(step * (i - (count - 1) / 2f)));

    /// <summary>Narrows or widens the shape toward its top, where its width is multiplied by the factor.</summary>
    public Shape Taper(float top) =>
        EachAlong(
            Vector3.UnitY,
            (corner, height) =>
            {
                float width = float.Lerp(1, top, height);
                return corner with { Position = corner.Position * V(width, 1, width) };
            }
        );

    /// <summary>Curls an upright shape toward +x, by an angle over its whole height; height 0 stays in place.</summary>
    public Shape Bend(float degrees, int slices = 6) =>
        Sliced(Vector3.UnitY, slices)
            .Then(
                (triangles, start) =>
                {
                    var (min, max) = triangles.Extent(start, Vector3.UnitY);
                    var centre = V((max - min) / float.DegreesToRadians(degrees), 0, 0);
                    foreach (ref var corner in triangles.From(start))
                    {
                        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -corner.Position.Y / centre.X);
                        corner.Position = centre + Vector3.Transform(corner.Position with { Y = 0 } - centre, turn);
                        corner.Normal = Vector3.Transform(corner.Normal, turn);
                    }
                }
            );

    /// <summary>Moves every point; the lighting stays as it was, so this suits gentle changes.</summary>
    public Shape Warp(Func<Vector3, Vector3> move) => Each((ref corner) => corner.Position = move(corner.Position));
}
