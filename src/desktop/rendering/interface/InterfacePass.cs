/*
 * Draws the interface as textured, clipped batches of quads. Prepare rebuilds the list and readies
 * its textures, and has to run before HidesScene or Draw is asked for the new state. Draw copies
 * the corners of all batches into one buffer, then issues one indexed call per batch, with the
 * shader, texture and scissor rectangle that SetUp chooses.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws the interface's batches over the scene.</summary>
sealed class InterfacePass
{
    /// <summary>
    /// Two triangles from the four corners of a quad; the second quad gets 4, 5, 6, 4, 6, 7.
    /// </summary>
    static readonly uint[] QuadCorners = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly TextureCache textures;
    readonly DrawList list = new();
    readonly ShaderProgram[] programs;
    readonly uint layout;
    readonly uint cornerBuffer;
    readonly uint indexBuffer;
    DrawVertex[] corners = [];

    public InterfacePass(GL gl, TextureCache textures)
    {
        (this.gl, this.textures) = (gl, textures);
        // GetNames goes by ascending value and SetUp indexes by the value itself, so the Paint
        // values have to run from 0 without gaps.
        programs =
        [
            .. Enum.GetNames<Paint>()
                .Select(paint => new ShaderProgram(
                    gl,
                    ShaderProgram.Source("interface.vert"),
                    $"#define {paint.ToUpperInvariant()}\n{ShaderProgram.Source("interface.frag")}"
                )),
        ];

        (layout, cornerBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        gl.Attribute<DrawVertex>(0, 2, nameof(DrawVertex.Position));
        gl.Attribute<DrawVertex>(1, 2, nameof(DrawVertex.Uv));
        gl.Attribute<DrawVertex>(2, 4, nameof(DrawVertex.Color));
        gl.Attribute<DrawVertex>(3, 2, nameof(DrawVertex.Effect));
    }

    /// <summary>Whether the prepared interface leaves nothing of the scene to be seen.</summary>
    public bool HidesScene => list.CoversWindow;

    public void Prepare()
    {
        list.Rebuild();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Texture is { } texture)
                textures.Prepare(texture);
    }

    public unsafe void Draw(Surface surface)
    {
        PassMeter.Enter(gl, Pass.Interface);
        surface.Bind(gl);
        UploadCorners();
        // Without a depth test, later batches cover earlier ones. This and culling stay off
        // afterwards, so a later pass that needs them turns them on.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.ScissorTest);
        gl.EnableBlending();

        for (int i = 0, firstIndex = 0; i < list.Count; i++)
        {
            // Eight corners are two quads, so 12 indices, and the next batch starts at index 12,
            // byte 48. This holds because UploadCorners packs the batches in list order.
            int indices = list[i].Corners.Length / 4 * QuadCorners.Length;
            SetUp(list[i]);
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)indices,
                DrawElementsType.UnsignedInt,
                (void*)(firstIndex * sizeof(uint))
            );
            DrawCounter.Add(indices / 3);
            firstIndex += indices;
        }

        // Left on, the scissor would also limit later clears.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    void SetUp(DrawBatch batch)
    {
        ShaderProgram program = programs[(int)batch.Paint];
        program.Use();
        program.Set("view", new Vector4(Stage.Centre, 2 / Stage.WindowSize.X, 2 / Stage.WindowSize.Y));
        if (batch.Texture is { } texture)
            textures.Bind(texture);

        // GL takes the scissor in whole pixels from the surface's lower left, hence the offset
        // from the window's minimum.
        Vector2 corner = Vector2.Round((batch.Clip.Min - Rect.OfWindow.Min) * Stage.PixelsPerUnit);
        Vector2 size = Vector2.Round(batch.Clip.Size * Stage.PixelsPerUnit);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }

    void UploadCorners()
    {
        // GL keeps the index buffer binding in the bound vertex array, so this precedes MakeRoom.
        gl.BindVertexArray(layout);
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ReadOnlySpan<DrawVertex> batch = list[i].Corners;
            // Asking for double keeps growth rare: 40 corners written and 8 more to come make room
            // for 96, with 144 indices. Resizing keeps those already copied.
            if (count + batch.Length > corners.Length)
                MakeRoom(2 * (count + batch.Length));
            batch.CopyTo(corners.AsSpan(count));
            count += batch.Length;
        }
        gl.Upload<DrawVertex>(BufferTargetARB.ArrayBuffer, cornerBuffer, corners.AsSpan(0, count));
    }

    void MakeRoom(int count)
    {
        Array.Resize(ref corners, count);
        uint[] indices =
        [
            .. Enumerable.Range(0, count / 4).SelectMany(quad => QuadCorners.Select(i => (uint)quad * 4 + i)),
        ];
        gl.Upload<uint>(BufferTargetARB.ElementArrayBuffer, indexBuffer, indices);
    }
}
