/*
 * Turns a scene of meshes into a picture on the processor, with a depth test per pixel. Draw
 * clears the two buffers, poses each mesh in world space and fills its triangles, then fills them
 * again as an outline if the material asks for one. The first Fill projects vertices to pixels and
 * the second fills one triangle. The buffers belong to the instance and are used again by the next
 * Draw, so one instance must not draw two pictures at once.
 */
using SkiaSharp;

namespace Vantor.Content;

/// <summary>Draws the meshes of a template in the toon look without a graphics card, on a clear ground.</summary>
sealed class Rasteriser(int width, int height)
{
    const float OutlineWidth = 0.02f;
    const float NearestDepth = 0.5f;

    /// <summary>
    /// Normals are posed into world space before they meet this direction, so the sun stays put
    /// when figures or camera turn.
    /// </summary>
    static readonly Vector3 ToSun = V(-0.45f, 0.75f, 0.5f).Normalized;
    static readonly Vector3 Shade = V(0.7f, 0.64f, 0.86f);
    static readonly Vector3 Ink = Features.Ink.ToVector().AsVector3();

    readonly uint[] pixels = new uint[width * height];

    /// <summary>One over the depth, which changes evenly across a triangle.</summary>
    readonly float[] nearness = new float[width * height];

    /// <summary>
    /// A cleared pixel is transparent and has nearness 0, which means nothing has been drawn there.
    /// The image is a copy, so it outlives the next call.
    /// </summary>
    public SKImage Draw(Node scene, Lens lens)
    {
        Array.Clear(pixels);
        Array.Clear(nearness);
        foreach (MeshRenderer renderer in scene.GetAllInChildren<MeshRenderer>())
        {
            (Vector3 Position, Vector3 Normal)[] posed = Posed(renderer);
            Fill(renderer.mesh!, posed, lens.ViewProjection, asOutline: false);
            if (renderer.material?.outlined == true)
                Fill(renderer.mesh!, posed, lens.ViewProjection, asOutline: true);
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    /// <summary>
    /// A rigid mesh is treated as one with a single bone, its node's world matrix.
    /// </summary>
    static (Vector3, Vector3)[] Posed(MeshRenderer renderer)
    {
        Mesh mesh = renderer.mesh!;
        Matrix4x4[] bones = renderer is SkinnedRenderer skinned
            ? skinned.Pose().ToArray()
            : [renderer.Node.WorldMatrix];
        return
        [
            .. mesh.vertices.Select(
                (vertex, i) =>
                {
                    // Past the end of the skin list this is the default weight: bone 0 twice with
                    // a share of 0, so a rigid vertex follows bones[0].
                    SkinWeight weight = mesh.skin.ElementAtOrDefault(i);
                    Matrix4x4 move = Matrix4x4.Lerp(bones[weight.bone], bones[weight.otherBone], weight.otherShare);
                    return (
                        Vector3.Transform(vertex.position, move),
                        Vector3.TransformNormal(vertex.normal, move).Normalized
                    );
                }
            ),
        ];
    }

    // An outline is the inside of a slightly larger copy.
    void Fill(Mesh mesh, (Vector3 Position, Vector3 Normal)[] posed, Matrix4x4 view, bool asOutline)
    {
        var points = new Point[posed.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Vector4 clip = Vector4.Transform(
                posed[i].Position + posed[i].Normal * (asOutline ? OutlineWidth : 0),
                view
            );
            // Clip space runs from -1 to 1 with y up, pixels from the top left with y down. At a
            // width of 1024, a clip position of 0 lands on 512.
            var place = new Vector2((1 + clip.X / clip.W) * width / 2, (1 - clip.Y / clip.W) * height / 2);
            Vector3 color = asOutline ? Ink : mesh.vertices[i].Color.ToVector().AsVector3();
            // A nearness of 0 marks a vertex closer than NearestDepth or behind the eye. Its place
            // may be meaningless, and the triangle fill drops any triangle that has such a corner.
            points[i] = new Point(
                place,
                clip.W < NearestDepth ? 0 : 1 / clip.W,
                new Vector4(color, Vector3.Dot(posed[i].Normal, ToSun))
            );
        }

        // Swapping the last two corners reverses the winding, so an outline fills just the faces
        // that the normal pass culls. The near side of the larger copy would otherwise hide the
        // mesh.
        int[] corners = mesh.indices;
        for (int i = 0; i < corners.Length; i += 3)
            Fill(
                points[corners[i]],
                points[corners[i + (asOutline ? 2 : 1)]],
                points[corners[i + (asOutline ? 1 : 2)]]
            );
    }

    void Fill(Point a, Point b, Point c)
    {
        // This is twice the signed area. Zero or less means a triangle that is edge-on or faces
        // away.
        float area = Vector2.Cross(b.Place - a.Place, c.Place - a.Place);
        if (area <= 0 || a.Nearness * b.Nearness * c.Nearness == 0)
            return;

        // The box round the triangle is cut to the picture, which keeps the buffer indices in
        // range.
        Vector2 min = Vector2.Max(Vector2.Min(a.Place, Vector2.Min(b.Place, c.Place)), Vector2.Zero);
        Vector2 max = Vector2.Min(
            Vector2.Max(a.Place, Vector2.Max(b.Place, c.Place)),
            new Vector2(width - 1, height - 1)
        );
        for (int y = Mathx.CeilToInt(min.Y); y <= max.Y; y++)
        for (int x = Mathx.CeilToInt(min.X); x <= max.X; x++)
        {
            var here = new Vector2(x, y);
            // Each share is the area of the triangle opposite a corner over the whole. At corner a
            // they are (1, 0, 0); a negative share means that the pixel lies outside.
            Vector3 share =
                V(
                    Vector2.Cross(b.Place - here, c.Place - here),
                    Vector2.Cross(c.Place - here, a.Place - here),
                    Vector2.Cross(a.Place - here, b.Place - here)
                ) / area;
            // Larger is closer. On a tie the earlier triangle keeps the pixel.
            float near = Vector3.Dot(share, V(a.Nearness, b.Nearness, c.Nearness));
            if (share.X < 0 || share.Y < 0 || share.Z < 0 || near <= nearness[y * width + x])
                continue;

            // W carries the sunlight: 0 gives the full Shade tint and 0.125 the plain colour, so
            // light turns to shadow within a narrow band, as in a cartoon.
            Vector4 paint = a.Paint * share.X + b.Paint * share.Y + c.Paint * share.Z;
            Vector3 lit = paint.AsVector3() * Vector3.Blend(Shade, Vector3.One, paint.W * 8);
            (pixels[y * width + x], nearness[y * width + x]) = (new Color(lit.X, lit.Y, lit.Z).Pack(), near);
        }
    }

    /// <param name="Paint">The colour, and how squarely the sun falls on it.</param>
    readonly record struct Point(Vector2 Place, float Nearness, Vector4 Paint);
}
