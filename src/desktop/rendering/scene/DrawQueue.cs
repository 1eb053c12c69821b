/*
 * Decides what is drawn for a view, at what detail and in which order. Fill stores the view and
 * its frustums in fields, empties the lists and hands each renderer to Add, which sends it on by
 * type. Look tests bounds against the eye and the sun separately, so a thing may land in an eye
 * list, in ShadowCasters or in both, with a coarser shape for the shadow where one fits. The lists
 * are reused, so a view has to be drawn before the next Fill.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <param name="Runs">None draws the whole mesh.</param>
/// <param name="IsFollowed">Part of what the camera follows.</param>
/// <param name="Pass">What the drawing counts towards when a frame is metered.</param>
/// <param name="Shadowed">Whether the shadow map reaches it; beyond the map everything is in full sun.</param>
readonly record struct MeshDraw(
    GpuMesh Mesh,
    Matrix4x4 Model,
    Material Material,
    float Distance,
    IndexRuns? Runs = null,
    bool IsFollowed = false,
    Pass Pass = Pass.Scenery,
    bool Shadowed = false
);

/// <summary>Sorts what a view can see into the lists that the passes draw.</summary>
sealed class DrawQueue
{
    /// <summary>What a renderer without a material of its own is drawn in.</summary>
    public static readonly Material Plain = new();

    /// <summary>
    /// How much sooner than still things a posed figure takes a coarser grade: it is small, it moves, and its outline
    /// carries it, so at this rate frames drawn either way differ in a few dozen pixels.
    /// </summary>
    const float PosedCoarsening = 2;

    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<SkinnedRenderer, SkinnedMesh> skins;
    /// <summary>
    /// The weak keys let a scenery be collected together with its merged mesh.
    /// </summary>
    readonly ConditionalWeakTable<Scenery, MergedScenery> sceneries = [];
    /// <summary>
    /// Scratch space for AddScenery, kept to spare an allocation for each scenery.
    /// </summary>
    readonly List<(Sighting Sighting, SceneryChunk Chunk)> chunksInSight = [];
    View view;
    Frustum sight;
    SunSight? sunSight;

    public DrawQueue(GL gl)
    {
        meshes = new(mesh => new GpuMesh(gl, mesh));
        skins = new(renderer => new SkinnedMesh(gl, renderer));
    }

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public List<MeshDraw> Solid { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<MeshDraw> SeeThrough { get; } = [];

    /// <summary>
    /// In the order of the renderers, unsorted.
    /// </summary>
    public List<MeshDraw> ShadowCasters { get; } = [];

    /// <summary>Particles, lines and blob shadows.</summary>
    public List<Renderer> Billboards { get; } = [];

    public GpuMesh Upload(Mesh mesh) => meshes[mesh];

    /// <summary>
    /// The posing is done before the skin is returned, so the caller gets it in its current pose.
    /// </summary>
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
        // Without a sun view this is null, Look then never reports a sighting by the sun, and
        // ShadowCasters stays empty.
        sunSight = view.SunView is { } sunView
            ? new SunSight(new Frustum(sunView), sight, SunSight.FallFrom(view.Sky.toSun))
            : null;

        for (var i = 0; i < renderers.Count; i++)
            Add(renderers[i]);
        Solid.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Blending needs what lies behind to be drawn already.
        SeeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        skins.EndFrame();
    }

    void Add(Renderer renderer)
    {
        // Scenery and meshes are not tested against the eye's frustum here, because something out
        // of sight may still throw a shadow into view; Look handles both tests for them.
        switch (renderer)
        {
            case Scenery scenery:
                AddScenery(scenery);
                break;
            case MeshRenderer shown:
                AddMesh(shown);
                break;
            // Dropped before its bounds are asked for. The last case takes whatever else the eye
            // can see.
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

        if (renderer is SkinnedRenderer skinned)
        {
            var skin = Pose(skinned);
            // Distance times blur is a length in the world, and dividing by the scale turns it
            // into mesh units. At distance 40, blur 0.003 and scale 1, a figure gets a cell of
            // 0.24, where a still mesh gets 0.12.
            float perCell = PosedCoarsening * sighting.Distance / MathF.Abs(renderer.Node.WorldScale.Y);
            // The identity matrix means that the posed corners are taken as world positions. The
            // mesh stays the same for each grade and only the index runs differ, so one posing
            // serves both the eye and the shadow.
            MeshDraw Posed(float blurring) =>
                new(
                    skin.Gpu,
                    Matrix4x4.Identity,
                    material,
                    sighting.Distance,
                    skin.Grade(perCell * view.Blur * blurring),
                    IsFollowed(renderer),
                    Pass.Runners,
                    InShadowMap(renderer.Bounds)
                );
            if (sighting.ByEye)
                ListFor(material).Add(Posed(1));
            // Posed figures stop casting shadows into the map at this distance, even if the sun's
            // test still passes.
            if (sighting.BySun && sighting.Distance < ShadowPass.PosedReach)
                ShadowCasters.Add(Posed(ShadowPass.Blurring));
            return;
        }

        var model = renderer.Node.WorldMatrix;
        if (sighting.ByEye)
            ListFor(material).Add(Fitted(1));
        if (sighting.BySun)
            ShadowCasters.Add(Fitted(ShadowPass.Blurring));

        MeshDraw Fitted(float blurring) =>
            new(
                meshes[Fitting(mesh, renderer, sighting.Distance, view.Blur * blurring)],
                model,
                material,
                sighting.Distance,
                IsFollowed: IsFollowed(renderer),
                Shadowed: InShadowMap(renderer.Bounds)
            );
    }

    /// <summary>
    /// False for everything when the view has no sun map.
    /// </summary>
    bool InShadowMap(in Bounds bounds) => view.SunView is { } sunView && ShadowPass.Reaches(sunView, bounds);

    bool IsFollowed(Renderer renderer) => view.Followed is { } followed && renderer.Node.IsWithin(followed);

    /// <summary>The coarsest stand-in that goes unnoticed.</summary>
    Mesh Fitting(Mesh mesh, MeshRenderer renderer, float distance, float blur)
    {
        if (!Coarsens(renderer, mesh))
            return mesh;

        // At distance 60, blur 0.009 and scale 1 the cell is 0.54, which gives grade 2 (0.32),
        // since 0.64 is too large. Twice the scale halves it to 0.27 and gives grade 1. The
        // absolute value allows for mirrored nodes.
        int grade = CoarseMeshes.GradeFor(distance * blur / MathF.Abs(renderer.Node.WorldScale.Y));
        // Grade 0 returns early, so a mesh seen only from close by is never coarsened.
        return grade == 0 ? mesh : CoarseMeshes.Of(mesh)[grade];
    }

    /// <summary>Whether distance may swap the mesh for a coarser stand-in; textures and shadowless marks keep their shape.</summary>
    public static bool Coarsens(MeshRenderer renderer, Mesh mesh) => renderer.castsShadow && mesh.uvs.Length == 0;

    void AddScenery(Scenery scenery)
    {
        var (model, material) = (scenery.Node.WorldMatrix, scenery.material ?? Plain);
        // Merged on first use and kept, so the runs of the previous view have to be cleared before
        // new ones are chosen.
        var merged = sceneries.GetValue(scenery, static scenery => new MergedScenery(scenery));
        merged.Clear();
        chunksInSight.Clear();
        foreach (var chunk in merged.Chunks)
        {
            if (Look(chunk.Bounds.Transformed(model), material, scenery.castsShadow) is { } sighting)
                chunksInSight.Add((sighting, chunk));
        }
        if (chunksInSight.Count == 0)
            return;

        // Nearest first within each call too, so that hidden pixels are seldom shaded.
        chunksInSight.Sort(static (a, b) => a.Sighting.Distance.CompareTo(b.Sighting.Distance));
        // The eye, both frustums and the sun's direction are brought into the scenery's own space
        // once, which spares transforming the parts of each chunk.
        var eye = scenery.Node.ToLocal(view.Lens.Position);
        bool glowing = material.glow > 0;
        var localSight = new Frustum(model * view.Lens.ViewProjection);
        Matrix4x4.Invert(model, out var inverse);
        // Without a sun view this is built from a zero matrix, but then no sighting is by the sun
        // and it goes unread.
        var localSunSight = new SunSight(
            new Frustum(model * view.SunView.GetValueOrDefault()),
            localSight,
            SunSight.FallFrom(Vector3.TransformNormal(view.Sky.toSun, inverse))
        );
        foreach (var (sighting, chunk) in chunksInSight)
        {
            if (sighting.ByEye)
            {
                // Chunks are grouped by outline range and shadow reach, because each group is
                // drawn by one call with one setting. A near chunk beyond the shadow map goes to
                // InSight[1].
                var group = merged.InSightOf(
                    near: sighting.Distance < view.OutlineRange,
                    shadowed: InShadowMap(chunk.Bounds.Transformed(model))
                );
                // Clear sets this to the largest float, so the first chunk always lowers it. It
                // becomes the distance that the whole group is sorted by.
                group.Nearest = MathF.Min(group.Nearest, sighting.Distance);
                chunk.Choose(group.Runs, new EyeSight(localSight), eye, view, blurring: 1, glowing);
            }
            if (sighting.BySun)
                chunk.Choose(merged.BySun, localSunSight, eye, view, ShadowPass.Blurring, glowing);
        }

        // The distance of 0 survives only in the shadow draw, whose list is not sorted; the groups
        // put in their own.
        var draw = new MeshDraw(meshes[merged.Mesh], model, material, 0);
        foreach (var group in merged.InSight)
        {
            // A chunk in sight may still choose no runs, so a group can be empty.
            if (group.Runs.IndexCount > 0)
                ListFor(material)
                    .Add(draw with { Distance = group.Nearest, Runs = group.Runs, Shadowed = group.Shadowed });
        }
        if (merged.BySun.IndexCount > 0)
            ShadowCasters.Add(draw with { Runs = merged.BySun });
    }

    /// <summary>
    /// Null means that neither the eye nor the sun's map needs the thing.
    /// </summary>
    Sighting? Look(Bounds bounds, Material material, bool castsShadow)
    {
        var distance = bounds.DistanceTo(view.Lens.Position);
        // Beyond the far plane a thing is dropped for shadows as well, and so is one whose
        // material has dissolved completely.
        if (distance > view.Lens.Far || material.dissolve <= 0)
            return null;

        var byEye = sight.Intersects(bounds);
        // Only toon-shaded things cast shadows. The comparison with true also covers a missing sun
        // sight.
        var bySun = castsShadow && material.shading == Shading.Toon && sunSight?.Sees(bounds) == true;
        return byEye || bySun ? new Sighting(byEye, bySun, distance) : null;
    }

    /// <summary>
    /// Any shading other than toon counts as see-through and is drawn farthest first.
    /// </summary>
    List<MeshDraw> ListFor(Material material) => material.shading == Shading.Toon ? Solid : SeeThrough;

    readonly record struct Sighting(bool ByEye, bool BySun, float Distance);
}
