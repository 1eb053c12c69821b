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

    /// <summary>The props in sight that are near enough to be outlined.</summary>
    public IndexRuns Near { get; } = new();

    public IndexRuns Far { get; } = new();
    public IndexRuns BySun { get; } = new();

    public void Clear()
    {
        Near.Clear();
        Far.Clear();
        BySun.Clear();
    }
}
