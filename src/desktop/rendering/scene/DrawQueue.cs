using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <param name="Runs">None draws the whole mesh.</param>
readonly record struct MeshDraw(
    GpuMesh Mesh,
    Matrix4x4 Model,
    Material Material,
    float Distance,
    IndexRuns? Runs = null
);

/// <summary>Sorts what a view can see into the lists that the passes draw.</summary>
sealed class DrawQueue
{
    static readonly Material Plain = new();

    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<SkinnedRenderer, SkinnedMesh> skins;
    readonly ConditionalWeakTable<Scenery, SceneryChunk[]> chunks = [];
    View view;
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

    public void Fill(IReadOnlyList<Renderer> renderers, in View newView)
    {
        Solid.Clear();
        SeeThrough.Clear();
        ShadowCasters.Clear();
        Billboards.Clear();
        (view, sight) = (newView, newView.Lens.Frustum);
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
                AddScenery(scenery);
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
            : (meshes[Fitting(mesh, renderer, sighting.Distance)], renderer.Node.WorldMatrix);
        var draw = new MeshDraw(gpu, model, material, sighting.Distance);
        if (sighting.ByEye)
            ListFor(material).Add(draw);
        if (sighting.BySun)
            ShadowCasters.Add(draw);
    }

    /// <summary>The coarsest stand-in that goes unnoticed.</summary>
    Mesh Fitting(Mesh mesh, MeshRenderer renderer, float distance)
    {
        if (!renderer.castsShadow || mesh.uvs.Length > 0)
            return mesh;

        int grade = CoarseMeshes.GradeFor(distance * view.Blur / MathF.Abs(renderer.Node.WorldScale.Y));
        return grade == 0 ? mesh : CoarseMeshes.Of(mesh)[grade];
    }

    void AddScenery(Scenery scenery)
    {
        var (model, material) = (scenery.Node.WorldMatrix, scenery.material ?? Plain);
        var eye = scenery.Node.ToLocal(view.Lens.Position);
        var (localSight, localSunSight) = (
            new Frustum(model * view.Lens.ViewProjection),
            new Frustum(model * view.SunView.GetValueOrDefault())
        );
        foreach (var chunk in chunks.GetValue(scenery, static scenery => SceneryChunk.Divide(scenery)))
        {
            if (Look(chunk.Bounds.Transformed(model), material, scenery.castsShadow) is not { } sighting)
                continue;

            var draw = new MeshDraw(meshes[chunk.Mesh], model, material, sighting.Distance);
            if (sighting.ByEye && chunk.Choose(chunk.SeenByEye, localSight, eye, view.Blur))
                ListFor(material).Add(draw with { Runs = chunk.SeenByEye });
            if (sighting.BySun && chunk.Choose(chunk.SeenBySun, localSunSight, eye, view.Blur))
                ShadowCasters.Add(draw with { Runs = chunk.SeenBySun });
        }
    }

    Sighting? Look(Bounds bounds, Material material, bool castsShadow)
    {
        var distance = bounds.DistanceTo(view.Lens.Position);
        if (distance > view.Lens.Far || material.dissolve <= 0)
            return null;

        var byEye = sight.Intersects(bounds);
        var bySun = castsShadow && material.shading == Shading.Toon && sunSight is { } sun && sun.Intersects(bounds);
        return byEye || bySun ? new Sighting(byEye, bySun, distance) : null;
    }

    List<MeshDraw> ListFor(Material material) => material.shading == Shading.Toon ? Solid : SeeThrough;

    readonly record struct Sighting(bool ByEye, bool BySun, float Distance);
}
