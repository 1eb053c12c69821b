namespace Vantor.Desktop;

/// <summary>
/// All the chunks of one scenery in a single mesh, merged when it first comes into view, so that one call draws
/// every chunk in sight.
/// </summary>
sealed class MergedScenery
{
    public MergedScenery(Scenery scenery)
    {
        using var timing = OneOffWork.Doing(OneOff.SceneryMerge);
        Chunks = SceneryChunk.Divide(scenery);
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (SceneryChunk chunk in Chunks)
            chunk.AppendTo(vertices, indices);
        Mesh = new Mesh { vertices = [.. vertices], indices = [.. indices] };
    }

    public SceneryChunk[] Chunks { get; }
    public Mesh Mesh { get; }

    /// <summary>
    /// The props in sight, in one group for each way of drawing them: near enough to be outlined or not, and reached by
    /// the sun's map or not.
    /// </summary>
    public Sighted[] InSight { get; } = [new(true), new(false), new(true), new(false)];

    public IndexRuns BySun { get; } = new();

    public Sighted InSightOf(bool near, bool shadowed) => InSight[(near ? 0 : 2) + (shadowed ? 0 : 1)];

    public void Clear()
    {
        foreach (Sighted group in InSight)
            group.Clear();
        BySun.Clear();
    }

    public sealed class Sighted(bool shadowed)
    {
        public bool Shadowed { get; } = shadowed;
        public IndexRuns Runs { get; } = new();

        /// <summary>The distance of the nearest chunk that adds to the runs.</summary>
        public float Nearest { get; set; }

        public void Clear()
        {
            Runs.Clear();
            Nearest = float.MaxValue;
        }
    }
}
