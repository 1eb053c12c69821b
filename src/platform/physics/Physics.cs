/*
 * Finds which colliders meet and what a ray hits, using a bounding-box tree to pick candidates for
 * exact tests on their solids. Step refreshes the volumes and the tree, tests each changed volume
 * against its neighbours, then reports the contacts. A collider given to Add reaches the tree only
 * in a later Step, so CastRay can't hit it before then.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>The enabled colliders of all scenes. A step costs little for those that stand still.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    // The tree only answers queries: refusing every pair keeps it from listing overlaps of its own.
    static readonly DynamicTree tree = new((_, _) => false);
    static readonly List<Volume> volumes = [];
    static readonly List<Volume> changed = [];
    static readonly List<IDynamicTreeProxy> nearby = [];
    static readonly Contacts contacts = new();
    static readonly int[] ignoredLayers = new int[32];
    static long volumesMade;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>Whether colliders on two layers notice each other. All do until <see cref="Separate"/> says otherwise.</summary>
    public static bool Touches(int layer, int otherLayer) => (ignoredLayers[layer] & 1 << otherLayer) == 0;

    public static void Separate(int layer, int otherLayer)
    {
        // Both directions are set so that Touches need read only one: Separate(2, 5) sets bit 5
        // for layer 2 and bit 2 for layer 5.
        ignoredLayers[layer] |= 1 << otherLayer;
        ignoredLayers[otherLayer] |= 1 << layer;
    }

    /// <summary>The nearest collider on a ray, where it stood at the last step. One around the origin is passed over.</summary>
    public static RayHit? CastRay(Vector3 origin, Vector3 direction, float reach, int layerMask = AllLayers)
    {
        direction = direction.Normalized;
        RayHit? nearest = null;
        var box = Bounds.Between(origin, origin + direction * reach);
        foreach (Volume volume in Within(new JBoundingBox(box.Min, box.Max)))
        {
            // A gone volume stays in the tree until the next refresh, so a query can still return
            // it.
            if (volume.IsGone || (layerMask & 1 << volume.Layer) == 0)
                continue;
            // The limit shrinks with each hit: with a reach of 10 and solids at 7, 9 and 4, it
            // takes 7, refuses 9 and ends with 4.
            if (
                volume.Solid.DistanceAlong(origin, direction) is { } distance
                && distance <= (nearest?.Distance ?? reach)
            )
                nearest = new RayHit(volume.Collider, origin + direction * distance, distance);
        }
        return nearest;
    }

    internal static Volume Add(Collider collider)
    {
        var volume = new Volume(collider, ++volumesMade);
        volumes.Add(volume);
        return volume;
    }

    internal static void Step()
    {
        RefreshVolumes();
        foreach (Volume volume in changed)
        foreach (Volume other in Within(volume.WorldBoundingBox))
            if (volume.MayTouch(other))
                Meet(volume, other);

        contacts.Report();
        // Refresh skips volumes that stand still, so without this they would keep an old movement
        // in later steps.
        foreach (Volume volume in changed)
            volume.Moved = Vector3.Zero;
        changed.Clear();
    }

    static void RefreshVolumes()
    {
        // Closes gaps in place and keeps the order: with A, a gone B and C, C moves to index 1 and
        // the last slot is cut.
        int kept = 0;
        for (int i = 0; i < volumes.Count; i++)
        {
            Volume volume = volumes[i];
            if (volume.IsGone)
            {
                if (volume.IsInTree)
                    tree.RemoveProxy(volume);
                continue;
            }

            volumes[kept++] = volume;
            if (!volume.Refresh())
                continue;

            if (volume.IsInTree)
                tree.Update(volume);
            else
                tree.AddProxy(volume, active: false);
            // Set only after Refresh, which reads it to give a newcomer no movement.
            volume.IsInTree = true;
            changed.Add(volume);
        }
        volumes.RemoveRange(kept, volumes.Count - kept);
    }

    /// <summary>
    /// Pushes only the first volume; the other gets its own turn if it changed too.
    /// </summary>
    static void Meet(Volume volume, Volume other)
    {
        if (volume.Collider.isTrigger || other.Collider.isTrigger)
            contacts.Consider(volume, other);
        else if (volume.Body is { isKinematic: false } body)
            body.BounceOut(volume.Solid.WayOutOf(other.Solid));
    }

    static List<IDynamicTreeProxy> Within(in JBoundingBox box)
    {
        // The list is reused, so a caller must finish with one result before the next query.
        nearby.Clear();
        tree.Query(nearby, box);
        return nearby;
    }
}

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
