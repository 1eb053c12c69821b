namespace Vantor.Desktop;

/// <summary>
/// A backdrop's triangles sorted by the bearing at which they stand, so that a frame draws only the part of the horizon
/// in sight. The backdrop lies all round the eye, and most of it is behind or beside the view.
/// </summary>
sealed class SkyBackdrop
{
    const int Sectors = 16;

    readonly (int Start, int Length, Bounds Bounds)[] sectors;
    readonly IndexRuns inSight = new();

    public SkyBackdrop(Mesh backdrop)
    {
        using var timing = OneOffWork.Doing(OneOff.SkyBackdrop);
        var triangles = Enumerable
            .Range(0, backdrop.indices.Length / 3)
            .Select(triangle => backdrop.indices.AsSpan(triangle * 3, 3).ToArray())
            .GroupBy(corners =>
                SectorOf(corners.Aggregate(Vector3.Zero, (sum, i) => sum + backdrop.vertices[i].position))
            )
            .OrderBy(sector => sector.Key)
            .ToArray();

        List<int> indices = [];
        sectors = new (int, int, Bounds)[triangles.Length];
        foreach (var (i, sector) in triangles.Index())
        {
            var points = sector.SelectMany(corners => corners).Select(index => backdrop.vertices[index].position);
            var first = points.First();
            sectors[i] = (
                indices.Count,
                sector.Count() * 3,
                points.Aggregate(new Bounds(first, first), (box, point) => box.Including(point))
            );
            indices.AddRange(sector.SelectMany(corners => corners));
        }
        Mesh = new Mesh
        {
            Name = backdrop.Name,
            vertices = backdrop.vertices,
            indices = [.. indices],
        };
    }

    /// <summary>The same corners as the backdrop's, with the triangles in the order of their bearings.</summary>
    public Mesh Mesh { get; }

    /// <summary>The sectors that the lens sees, turned as it is; the backdrop is drawn as if the eye stood at its middle.</summary>
    public IndexRuns InSight(in Lens lens)
    {
        var around = (lens with { Position = Vector3.Zero, Far = Mesh.Bounds.Size.Length() * 2 }).Frustum;
        inSight.Clear();
        foreach (var (start, length, bounds) in sectors)
        {
            if (around.Intersects(bounds))
                inSight.Add(start, length);
        }
        return inSight;
    }

    static int SectorOf(Vector3 middle) =>
        (int)MathF.Floor((MathF.Atan2(middle.X, middle.Z) / MathF.Tau + 0.5f) * Sectors) % Sectors;
}
