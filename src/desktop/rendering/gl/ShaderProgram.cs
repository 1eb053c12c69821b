/*
 * Builds GL programs from shader text and feeds them uniforms. ForScene joins switches, the shared
 * view.glsl and two embedded files, and the constructor compiles both stages, links them and
 * throws with GL's log if either step fails. Use has to come before Set, because glUniform writes
 * to the program in use, not to the one that the location came from.
 */
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A linked pair of GLSL 3.3 shaders. Uniforms are set by name while it is in use.</summary>
public sealed class ShaderProgram
{
    /// <summary>
    /// GLSL wants the version ahead of all other code, so Attach puts it before the source, defines
    /// included.
    /// </summary>
    const string Version = "#version 330 core\n";

    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    /// <summary>Compiles two sources that have no version line.</summary>
    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        using var timing = OneOffWork.Doing(OneOff.ShaderCompile);
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertex);
        Attach(ShaderType.FragmentShader, fragment);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>Two files of the shaders folder, with the view's uniforms and the given switches defined.</summary>
    public static ShaderProgram ForScene(GL gl, string vertexFile, string fragmentFile, params string[] switches)
    {
        // The switches come first so that view.glsl and both files can test them: "BLURRED"
        // becomes "#define BLURRED" on a line of its own.
        var start = string.Concat(switches.Select(name => $"#define {name}\n")) + Source("view.glsl");
        return new ShaderProgram(gl, start + Source(vertexFile), start + Source(fragmentFile));
    }

    /// <summary>The text of a file in the shaders folder.</summary>
    public static string Source(string file)
    {
        // A name that is not embedded gives a null stream, on which the reader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    public void Set(string name, in Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, in value.M11);

    int Locate(string name)
    {
        // A name the program does not use gets location -1, which is remembered too; GL ignores
        // values set there.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, Version + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // GL only marks an attached shader for deletion, so the program can still link with it.
        gl.DeleteShader(shader);
    }
}
