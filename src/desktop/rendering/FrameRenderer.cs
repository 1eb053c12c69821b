using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>Draws a whole frame: the main camera's view, then the interface.</summary>
sealed class FrameRenderer
{
    static readonly Color Ground = Color.Hex(0x1B1440);

    readonly GL gl;
    readonly SceneRenderer scene;
    readonly CameraRenderer cameraRenderer;
    readonly InterfacePass interfacePass;
    readonly MeshWarmUp warmUp = new();

    public FrameRenderer(GL gl)
    {
        this.gl = gl;
        Textures = new TextureCache(gl);
        scene = new SceneRenderer(gl, Textures);
        Textures.Studio = new PortraitStudio(gl, scene);
        cameraRenderer = new CameraRenderer(gl, scene);
        interfacePass = new InterfacePass(gl, Textures);
    }

    public TextureCache Textures { get; }

    public void Draw(Surface surface)
    {
        DrawCounter.Reset();
        OneOffWork.Reset();
        PassMeter.Reset();
        warmUp.Step();
        Textures.PrepareExpected();
        interfacePass.Prepare();
        // An interface that hides the scene paints every pixel of the window itself.
        if (!interfacePass.HidesScene)
            DrawBehindInterface(surface);

        interfacePass.Draw(surface);
        PassMeter.Leave(gl);
        scene.Queue.EndFrame();
        Textures.EndFrame();
    }

    void DrawBehindInterface(Surface surface)
    {
        if (Camera.Main is { } camera)
            cameraRenderer.Draw(camera, surface);
        else
            Clear(surface);
    }

    /// <summary>Fills the window with the backdrop's colour alone, for the moment before the first scene is there.</summary>
    public void Clear(Surface surface)
    {
        surface.Bind(gl);
        gl.ClearColor(Ground.R, Ground.G, Ground.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
