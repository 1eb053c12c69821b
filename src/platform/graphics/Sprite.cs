namespace Vantor.Platform;

/// <summary>A part of a texture, as the interface shows it.</summary>
public sealed class Sprite : Asset
{
    public Texture texture = null!;

    /// <summary>The top left corner, in fractions of the texture.</summary>
    public Vector2 uvMin = Vector2.Zero;
    public Vector2 uvMax = Vector2.One;

    /// <summary>The natural size in stage units.</summary>
    public Vector2 size;

    /// <summary>The left, bottom, right and top edges that do not stretch, in stage units.</summary>
    public Vector4 border;
}
