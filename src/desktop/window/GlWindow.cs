using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>A window with a current OpenGL 3.3 context.</summary>
sealed unsafe class GlWindow : IDisposable
{
    const string Title = "Vantor Games";

    /// <summary>The most of the desktop's height that a new window takes.</summary>
    const float DesktopShare = 0.9f;

    const int LeastWidth = 300;
    const int LeastHeight = 400;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GlWindow(SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS gives a 3.3 core context only to those who give up the old calls, which the game never makes.
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        // Nothing is drawn through a stencil, and a depth buffer without one is tested a little faster by software GL.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var size = Stage.Size * FirstScale();
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartFailure($"OpenGL 3.3 is not available: {SDL_GetError()}");
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public Surface Surface
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Surface(0, Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels for each unit of the pointer's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public static GlWindow Open()
    {
        // Left to itself, SDL would fall back to a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartFailure("There is no display to open a window on.");

        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        var opened = new GlWindow(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(opened.window, LeastWidth, LeastHeight);
        SDL_StartTextInput(opened.window);
        SDL_GL_SetSwapInterval(1);
        return opened;
    }

    /// <summary>A context that needs no display.</summary>
    public static GlWindow OpenOffScreen()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new GlWindow(SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            : throw new StartFailure($"Drawing is not available: {SDL_GetError()}");
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static float FirstScale()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? MathF.Min(1, MathF.Min(desktop.h * DesktopShare / Stage.Height, desktop.w / Stage.Width))
            : 1;
    }

    bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;
}
