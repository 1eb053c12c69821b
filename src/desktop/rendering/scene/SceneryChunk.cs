namespace Vantor.Desktop;

/// <summary>
/// The props of one square of ground, a stretch of its scenery's merged mesh. Software GL pays for every triangle,
/// so a frame draws only the props in sight, each as coarsely as its distance hides.
/// </summary>
sealed class SceneryChunk
{
    const float Side = 20;

    /// <summary>A prop smaller than this share of its distance is left out.</summary>
    const float LeastApparentSize = 0.022f;

    /// <summary>The mean glow of its corners over which a prop counts as glowing.</summary>
    const float MostlyGlowing = 0.25f;

    readonly Member[] members;

    SceneryChunk(IEnumerable<SceneryProp> props, bool coarsens)
    {
        members = [.. props.Select(prop => new Member(prop, coarsens))];
        Bounds = SceneryProp.Around(props);
    }

    public Bounds Bounds { get; }

    // Roads and ground cast no shadows; made coarser, they would no longer meet their neighbours.
    public static SceneryChunk[] Divide(Scenery scenery) =>
        [.. scenery.props.GroupBy(SquareOf).Select(square => new SceneryChunk(square, coarsens: scenery.castsShadow))];

    /// <summary>Adds the props in sight to the runs. The sight and the eye are in the scenery's own space.</summary>
    /// <param name="blurring">How many times the view's blur goes unnoticed.</param>
    /// <param name="glowing">Whether the scenery's material glows all over.</param>
    public void Choose<TSight>(IndexRuns runs, in TSight sight, Vector3 eye, in View view, float blurring, bool glowing)
        where TSight : struct, ISight
    {
        foreach (Member member in members)
        {
            float distance = member.Bounds.DistanceTo(eye);
            if (member.Size < distance * LeastApparentSize || !sight.Sees(member.Bounds))
                continue;

            float cell = distance * view.BlurAt(distance, glowing || member.Glows) * blurring / member.Scale;
            int grade = Math.Min(CoarseMeshes.GradeFor(cell), member.Runs.Length - 1);
            runs.Add(member.Runs[grade].Start, member.Runs[grade].Length);
        }
    }

    static Vector3 SquareOf(SceneryProp prop) => Vector3.Round(prop.Bounds.Center / Side) with { Y = 0 };

    /// <summary>Adds every grade of the props to the scenery's mesh, each grade's props side by side.</summary>
    public void AppendTo(List<Vertex> vertices, List<int> indices)
    {
        for (int grade = 0; grade < CoarseMeshes.Cells.Length; grade++)
        {
            foreach (Member member in members.Where(member => grade < member.Runs.Length))
            {
                Mesh mesh = member.MeshOf(grade);
                bool isRepeat = grade > 0 && mesh == member.MeshOf(grade - 1);
                member.Runs[grade] = isRepeat ? member.Runs[grade - 1] : (indices.Count, mesh.indices.Length);
                if (!isRepeat)
                    Append(mesh, member.Prop, vertices, indices);
            }
        }
    }

    static void Append(Mesh mesh, SceneryProp prop, List<Vertex> vertices, List<int> indices)
    {
        Matrix4x4 placement = prop.Placement;
        foreach (int index in mesh.indices)
            indices.Add(vertices.Count + index);
        if (placement.GetDeterminant() < 0)
            indices.Reverse(indices.Count - mesh.indices.Length, mesh.indices.Length);

        bool tinted = prop.tint != Color.White;
        foreach (Vertex vertex in mesh.vertices)
        {
            vertices.Add(
                vertex with
                {
                    position = Vector3.Transform(vertex.position, placement),
                    normal = prop.rotation * (vertex.normal / prop.scale),
                    rgba = tinted ? (vertex.Color * prop.tint).Pack() : vertex.rgba,
                }
            );
        }
    }

    sealed class Member(SceneryProp prop, bool coarsens)
    {
        public SceneryProp Prop { get; } = prop;
        public Bounds Bounds { get; } = prop.Bounds;
        public float Size { get; } = prop.Bounds.Size.Length();
        public float Scale { get; } = MathF.Abs(prop.scale.Y);

        /// <summary>
        /// Glowing paint shines through the haze, and props made much of it, such as neon signs, keep their detail there.
        /// A spark of it, such as a lit window, leaves the rest as dim as ever.
        /// </summary>
        public bool Glows { get; } =
            prop.mesh.vertices.Length > 0 && prop.mesh.vertices.Average(vertex => vertex.Glow) > MostlyGlowing;

        /// <summary>Where each grade lies among the chunk's indices.</summary>
        public (int Start, int Length)[] Runs { get; } = new (int, int)[coarsens ? CoarseMeshes.Cells.Length : 1];

        public Mesh MeshOf(int grade) => grade == 0 ? Prop.mesh : CoarseMeshes.Of(Prop.mesh)[grade];
    }
}
