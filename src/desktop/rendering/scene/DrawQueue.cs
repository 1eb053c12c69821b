using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

readonly record struct MeshDraw(GpuMesh Mesh, int IndexCount, Matrix4x4 Model, Material Material, float Distance);

/// <summary>Sorts what a view can see into the lists that the passes draw.</summary>
sealed class DrawQueue
{
    static readonly Material Plain = new();

    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<SkinnedRenderer, SkinnedMesh> skins;
    readonly ConditionalWeakTable<Scenery, SceneryChunk[]> chunks = [];
    Lens lens;
    Frustum sight;
    Frustum? sunSight;

    public DrawQueue(GL gl)
    {
        meshes = new(mesh => new GpuMesh(gl, mesh));
        skins = new(renderer => new SkinnedMesh(gl, renderer));
    }

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public List<MeshDraw> Solid { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<MeshDraw> SeeThrough { get; } = [];

    public List<MeshDraw> ShadowCasters { get; } = [];

    /// <summary>Particles, lines and blob shadows.</summary>
    public List<Renderer> Billboards { get; } = [];

    public GpuMesh Upload(Mesh mesh) => meshes[mesh];

    public SkinnedMesh Pose(SkinnedRenderer renderer)
    {
        var skin = skins[renderer];
        skin.Pose();
        return skin;
    }

    public void Fill(IReadOnlyList<Renderer> renderers, in View view)
    {
        Solid.Clear();
        SeeThrough.Clear();
        ShadowCasters.Clear();
        Billboards.Clear();
        (lens, sight) = (view.Lens, view.Lens.Frustum);
        sunSight = view.SunView is { } sunView ? new Frustum(sunView) : null;

        for (var i = 0; i < renderers.Count; i++)
            Add(renderers[i]);
        Solid.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        SeeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        skins.EndFrame();
    }

    void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case Scenery scenery:
                foreach (var chunk in chunks.GetValue(scenery, SceneryChunk.Divide))
                    AddChunk(scenery, chunk);
                break;
            case MeshRenderer shown:
                AddMesh(shown);
                break;
            case ParticleEmitter { Particles.IsEmpty: true }:
                break;
            case var _ when sight.Intersects(renderer.Bounds):
                Billboards.Add(renderer);
                break;
        }
    }

    void AddMesh(MeshRenderer renderer)
    {
        var material = renderer.material ?? Plain;
        if (renderer.mesh is not { } mesh || Look(renderer.Bounds, material, renderer.castsShadow) is not { } sighting)
            return;

        var (gpu, model) = renderer is SkinnedRenderer skinned
            ? (Pose(skinned).Gpu, Matrix4x4.Identity)
            : (meshes[mesh], renderer.Node.WorldMatrix);
        Enqueue(new MeshDraw(gpu, gpu.IndexCount, model, material, sighting.Distance), sighting);
    }

    void AddChunk(Scenery scenery, SceneryChunk chunk)
    {
        var (model, material) = (scenery.Node.WorldMatrix, scenery.material ?? Plain);
        if (Look(chunk.Bounds.Transformed(model), material, scenery.castsShadow) is not { } sighting)
            return;

        if (chunk.IndexCountAt(sighting.Distance) is > 0 and var count)
            Enqueue(new MeshDraw(meshes[chunk.Mesh], count, model, material, sighting.Distance), sighting);
    }

    Sighting? Look(Bounds bounds, Material material, bool castsShadow)
    {
        var distance = bounds.DistanceTo(lens.Position);
        if (distance > lens.Far || material.dissolve <= 0)
            return null;

        var byEye = sight.Intersects(bounds);
        var bySun = castsShadow && material.shading == Shading.Toon && sunSight is { } sun && sun.Intersects(bounds);
        return byEye || bySun ? new Sighting(byEye, bySun, distance) : null;
    }

    void Enqueue(MeshDraw draw, Sighting sighting)
    {
        if (sighting.ByEye)
            (draw.Material.shading == Shading.Toon ? Solid : SeeThrough).Add(draw);
        if (sighting.BySun)
            ShadowCasters.Add(draw);
    }

    readonly record struct Sighting(bool ByEye, bool BySun, float Distance);
}
