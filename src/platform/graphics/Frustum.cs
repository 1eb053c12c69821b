using System.Runtime.CompilerServices;

namespace Vantor.Platform;

/// <summary>The space that a lens sees.</summary>
public readonly struct Frustum
{
    const int SideCount = 6;

    readonly Sides sides;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < SideCount / 2; axis++)
        {
            sides[2 * axis] = new Plane(columns[3] + columns[axis]);
            sides[2 * axis + 1] = new Plane(columns[3] - columns[axis]);
        }
    }

    /// <param name="sweep">A move of the box, any of whose path counts as seen.</param>
    public bool Intersects(in Bounds box, Vector3 sweep = default)
    {
        var (center, extents) = (box.Center, box.Size / 2);
        foreach (var side in sides)
        {
            // The farthest that a box reaches past a side is at one end of its sweep.
            var reach = Vector3.Dot(Vector3.Abs(side.Normal), extents) + MathF.Max(0, Vector3.Dot(side.Normal, sweep));
            if (Plane.DotCoordinate(side, center) + reach < 0)
                return false;
        }
        return true;
    }

    [InlineArray(SideCount)]
    struct Sides
    {
        Plane first;
    }
}
