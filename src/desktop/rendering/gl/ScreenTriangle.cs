using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Runs the fragment shader in use for every pixel; its vertex shader is <see cref="Shader"/>.</summary>
sealed class ScreenTriangle(GL gl)
{
    public const string Shader = "screen.vert";

    readonly uint array = gl.GenVertexArray();

    public void Draw()
    {
        gl.BindVertexArray(array);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCounter.Add(1);
    }
}
