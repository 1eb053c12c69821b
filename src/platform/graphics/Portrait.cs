namespace Vantor.Platform;

/// <summary>A texture that the renderer draws from a posed model, on a clear ground, when it is first shown.</summary>
public sealed class Portrait : Texture
{
    const int UsualSize = 256;

    /// <summary>A template whose active meshes are drawn as they stand.</summary>
    public Node? model;

    /// <summary>How the camera is turned, in degrees. (0, 180, 0) looks a runner straight in the face.</summary>
    public Vector3 viewAngles = new(10, 205, 0);

    /// <summary>1 just fits the whole model; 2 shows half of it.</summary>
    public float zoom = 1;

    /// <summary>The part that stays in the picture when zoomed: (0, 0) the middle, (0, 1) the top.</summary>
    public Vector2 focus;

    /// <summary>Draws it again every frame, for a model in the scene that moves. Its first pose sets the framing.</summary>
    public bool live;

    public Portrait() => (width, height, scalable) = (UsualSize, UsualSize, false);

    /// <summary>
    /// Pictures that will soon be shown. The renderer draws them ahead, one a frame, and keeps them while they are here,
    /// so that the busy frame that first shows one need not draw it too.
    /// </summary>
    public static HashSet<Portrait> Expected { get; } = [];

    public override bool IsCopiedWithNode => live;

    public Sprite ToSprite() =>
        new()
        {
            Name = Name,
            texture = this,
            size = new Vector2(width, height),
        };
}
