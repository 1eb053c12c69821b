namespace Vantor.Content;

/// <summary>What lies on each side of the road: level or upright bands, then open land out to the haze.</summary>
/// <param name="Low">The colour of the land's hollows.</param>
/// <param name="High">The colour of its tops.</param>
public sealed record Ground(Verge[] Bands, Color Low, Color High)
{
    /// <summary>How far the land reaches beyond the bands.</summary>
    public float Reach { get; init; } = 70;

    /// <summary>The height of its bumps.</summary>
    public float Hills { get; init; }

    /// <summary>How much it rises toward its far edge, which hides where the world ends.</summary>
    public float Rise { get; init; }

    /// <summary>How many bumps there are in a hundred units.</summary>
    public float Bumps { get; init; } = 3;

    public float Glow { get; init; }

    /// <summary>The top of a fork's island.</summary>
    public Color Island { get; init; } = High;

    public float BandsWidth { get; } = Bands.Sum(band => band.Width);
}

/// <summary>A strip beside the road, such as a pavement, a wall or a canal. Its colours alternate along the road.</summary>
public sealed record Verge(float Width, float Rise, params Color[] Colors)
{
    public float Glow { get; init; }
}
