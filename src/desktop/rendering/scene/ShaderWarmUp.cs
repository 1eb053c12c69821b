using System.Runtime.CompilerServices;

namespace Vantor.Desktop;

/// <summary>
/// Hands the surface pass, once, the materials of every bundle opened since, each with a mesh that it covers. Software
/// GL builds a shader for each combination and each state it is drawn in, which lengthens by more than ten milliseconds
/// the frame in a race that first shows a combination; the camera's first picture of a level takes that on instead.
/// </summary>
sealed class ShaderWarmUp(DrawQueue queue, MeshPass meshes)
{
    readonly ConditionalWeakTable<Bundle, object> seen = [];

    public void Step(in View view)
    {
        foreach (Bundle bundle in Bundle.Opened)
        {
            if (seen.TryAdd(bundle, bundle))
                meshes.WarmUp(Covered(bundle), queue.Upload, view);
        }
    }

    static IEnumerable<(Material Material, Mesh Mesh)> Covered(Bundle bundle)
    {
        foreach (MeshRenderer renderer in bundle.All<MeshRenderer>())
        {
            if (renderer.mesh is { } mesh)
                yield return (renderer.material ?? DrawQueue.Plain, mesh);
        }
        foreach (Scenery scenery in bundle.All<Scenery>())
        {
            if (scenery.props is [{ mesh: { } mesh }, ..])
                yield return (scenery.material ?? DrawQueue.Plain, mesh);
        }
    }
}
