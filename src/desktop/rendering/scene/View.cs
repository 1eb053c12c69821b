namespace Vantor.Desktop;

/// <summary>How one picture of the scene is taken.</summary>
readonly record struct View(Lens Lens, Sky Sky, Surface Surface)
{
    /// <summary>The sun's view, if there is a shadow map.</summary>
    public Matrix4x4? SunView { get; init; }

    /// <summary>How far from the eye things are still outlined.</summary>
    public float OutlineRange { get; init; }

    /// <summary>An outline's least and greatest thickness, as shares of the picture's height.</summary>
    public Vector2 OutlineLimits { get; init; }

    /// <summary>The size of the detail that may be lost, for each unit of distance.</summary>
    public float Blur { get; init; }

    public float Vignette { get; init; }
}
