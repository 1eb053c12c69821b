namespace Vantor.Platform;

/// <summary>One corner of a mesh, in 32 bytes that the graphics card reads as they are.</summary>
public struct Vertex
{
    public Vector3 position;
    public Vector3 normal;

    /// <summary>Red in the lowest byte, then green, blue and alpha.</summary>
    public uint rgba;

    /// <summary>Glow in the lowest byte, then gloss.</summary>
    public uint finish;

    /// <param name="glow">0 is lit by the sun; 1 shines by itself, in shade and at night too.</param>
    /// <param name="gloss">0 is matt (roads, grass, cloth); 1 has a hard highlight and a rim light.</param>
    public Vertex(Vector3 position, Vector3 normal, Color color, float glow = 0, float gloss = 0)
    {
        this.position = position;
        this.normal = normal;
        rgba = color.Pack();
        finish = new Color(glow, gloss, 0, 0).Pack();
    }

    public readonly Color Color => new(Channel(rgba, 0), Channel(rgba, 1), Channel(rgba, 2), Channel(rgba, 3));
    public readonly float Glow => Channel(finish, 0);
    public readonly float Gloss => Channel(finish, 1);

    static float Channel(uint packed, int index) => (byte)(packed >> 8 * index) / (float)byte.MaxValue;
}
