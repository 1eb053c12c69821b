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

    public bool Intersects(in Bounds box)
    {
        var (center, extents) = (box.Center, box.Size / 2);
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, center) + Vector3.Dot(Vector3.Abs(side.Normal), extents) < 0)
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
