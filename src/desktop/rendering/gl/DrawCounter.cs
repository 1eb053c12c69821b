namespace Vantor.Desktop;

/// <summary>What the last frame asked of the graphics card.</summary>
public static class DrawCounter
{
    public static int Calls { get; private set; }
    public static int Triangles { get; private set; }

    public static void Add(int triangles) => (Calls, Triangles) = (Calls + 1, Triangles + triangles);

    internal static void Reset() => (Calls, Triangles) = (0, 0);
}
