namespace Vantor.Platform;

/// <summary>Many props that never move, stored as places of shared meshes and drawn as a few merged chunks.</summary>
public sealed class Scenery : Renderer
{
    /// <summary>Placed in the space of the node.</summary>
    public List<SceneryProp> props = [];

    /// <summary>None means plain toon shading.</summary>
    public Material? material;

    /// <summary>Switch it off for roads and ground, which only receive shadows.</summary>
    public bool castsShadow = true;

    Bounds? localBounds;

    public override Bounds Bounds => (localBounds ??= SceneryProp.Around(props)).Transformed(Node.WorldMatrix);

    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, float scale = 1, Color? tint = null) =>
        props.Add(
            new SceneryProp
            {
                mesh = mesh,
                position = position,
                rotation = rotation,
                scale = new Vector3(scale),
                tint = tint ?? Color.White,
            }
        );
}

public struct SceneryProp
{
    public Mesh mesh;
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;
    public Color tint;

    public readonly Matrix4x4 Placement =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public readonly Bounds Bounds => mesh.Bounds.Transformed(Placement);

    public static Bounds Around(IEnumerable<SceneryProp> props) =>
        props.Select(prop => prop.Bounds).DefaultIfEmpty().Aggregate((all, one) => all.Including(one));
}
