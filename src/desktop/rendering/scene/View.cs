namespace Vantor.Desktop;

/// <summary>How one picture of the scene is taken.</summary>
readonly record struct View(Lens Lens, Sky Sky, Surface Surface)
{
    /// <summary>The haze is solid a little before the far clip.</summary>
    public const float HazeEnd = 0.97f;

    /// <summary>
    /// How much haze things keep their contrast through at worst, for the coarsening. Detail lost behind the haze
    /// shows only so much as the haze lets through.
    /// </summary>
    const float LeastClarity = 0.15f;

    /// <summary>The sun's view, if there is a shadow map.</summary>
    public Matrix4x4? SunView { get; init; }

    /// <summary>Whether soft blots stand in for the shadows that a shadow map would cast.</summary>
    public bool BlobShadows { get; init; }

    /// <summary>How far from the eye things are still outlined.</summary>
    public float OutlineRange { get; init; }

    /// <summary>An outline's least and greatest thickness, as shares of the picture's height.</summary>
    public Vector2 OutlineLimits { get; init; }

    /// <summary>The size of the detail that may be lost, for each unit of distance.</summary>
    public float Blur { get; init; }

    public float Vignette { get; init; }

    /// <summary>How near outlined things may come before they thin out; 0 for never.</summary>
    public float ThinningRange { get; init; }

    /// <summary>What never thins out.</summary>
    public Node? Followed { get; init; }

    /// <summary>The most that the haze may raise the blur to: that of the barest quality, whose picture is the plainest.</summary>
    public float HazedBlur { get; init; }

    /// <summary>
    /// The size of the detail that may be lost at this distance, for each unit of distance: what the blur allows, grown
    /// by as much as the haze dims a thing there, as the shaders fade it into the horizon. What glows shines through.
    /// </summary>
    public float BlurAt(float range, bool glows)
    {
        float hazeStart = Lens.Far * Sky.hazeStart;
        float depth = Math.Clamp((range - hazeStart) / (Lens.Far * HazeEnd - hazeStart), 0, 1);
        float haze = depth * depth * (2 - depth);
        float hazed = Blur / MathF.Max(1 - haze, LeastClarity);
        return glows ? Blur : Math.Clamp(hazed, Blur, MathF.Max(Blur, HazedBlur));
    }

    /// <summary>How solid a drawing stays so near the eye, from 0 for gone to 1.</summary>
    public float Solidity(in MeshDraw draw)
    {
        const float GoneShare = 0.4f;
        if (ThinningRange <= 0 || !draw.Material.outlined || draw.IsFollowed)
            return 1;
        float gone = ThinningRange * GoneShare;
        return Math.Clamp((draw.Distance - gone) / (ThinningRange - gone), 0, 1);
    }
}
