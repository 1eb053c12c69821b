namespace Vantor.Platform;

/// <summary>The sky, light and haze of a place. As it is made, it is a sunny day.</summary>
public sealed class Sky : Asset
{
    public Color zenith = new(0.16f, 0.5f, 1);

    /// <summary>Also the colour that distant things fade into.</summary>
    public Color horizon = new(0.72f, 0.9f, 1);

    /// <summary>From the ground toward the sun or moon.</summary>
    public Vector3 toSun = new(-0.55f, 0.75f, -0.38f);

    /// <summary>Multiplies the colours that the sun reaches.</summary>
    public Color sunlight = new(1.06f, 1.02f, 0.94f);

    /// <summary>Multiplies the colours that it does not.</summary>
    public Color shade = new(0.62f, 0.58f, 0.82f);

    public Color rimLight = new(1, 0.95f, 0.9f);

    /// <summary>Where the haze begins, as a share of the camera's far clip distance.</summary>
    public float hazeStart = 0.2f;

    /// <summary>The brightness of the stars, from 0 to 1.</summary>
    public float stars;

    /// <summary>The colour of the aurora's lower edge; clear for none.</summary>
    public Color aurora;

    /// <summary>
    /// Mountains, clouds, a moon: a mesh around the origin, of any size, that stays centred on the camera behind all
    /// else and melts into the haze toward the horizon.
    /// </summary>
    public Mesh? backdrop;
}
