namespace Vantor.Platform;

/// <summary>A ribbon through points in world space that always faces the camera: a rope or a beam.</summary>
public sealed class Line : Renderer
{
    public Vector3[] points = new Vector3[2];
    public float width = 0.06f;
    public Color color = Color.White;

    /// <summary>0 covers what is behind it; 1 adds its light to it.</summary>
    public float glow;

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(points[0], points[0]);
            foreach (var point in points)
                box = box.Including(point);
            return box.Grown(width);
        }
    }
}
