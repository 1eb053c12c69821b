using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantor.Desktop;

/// <summary>
/// Works out ahead, a few milliseconds a frame, the coarse stand-ins and outline normals of every mesh that the opened
/// bundles can show, so that the frame in which a thing first comes into sight, or first comes into play, need not.
/// </summary>
sealed class MeshWarmUp
{
    /// <summary>Little beside a frame, and a countdown of hundreds of frames gets through a level's meshes.</summary>
    static readonly long BudgetTicks = Stopwatch.Frequency * 3 / 1000;

    readonly ConditionalWeakTable<Bundle, object> seen = [];
    readonly Queue<MeshRenderer> waiting = [];

    /// <summary>Takes in the bundles opened since the last frame, and prepares meshes for a while.</summary>
    public void Step()
    {
        foreach (Bundle bundle in Bundle.Opened)
        {
            if (seen.TryAdd(bundle, bundle))
                foreach (MeshRenderer renderer in bundle.All<MeshRenderer>())
                    waiting.Enqueue(renderer);
        }

        long start = Stopwatch.GetTimestamp();
        while (waiting.Count > 0 && Stopwatch.GetTimestamp() - start < BudgetTicks)
            Prepare(waiting.Dequeue());
    }

    static void Prepare(MeshRenderer renderer)
    {
        if (renderer.mesh is not { } mesh)
            return;
        if (renderer is SkinnedRenderer)
        {
            WeldedNormals.Of(mesh);
            if (DrawQueue.Coarsens(renderer, mesh))
                CoarseMeshes.IndicesOf(mesh);
            return;
        }

        Mesh[] shapes = DrawQueue.Coarsens(renderer, mesh) ? CoarseMeshes.Of(mesh) : [mesh];
        if (renderer.material?.outlined == true)
            foreach (Mesh shape in shapes)
                WeldedNormals.Of(shape);
    }
}
