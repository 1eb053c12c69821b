using static SDL.SDL3;

namespace Vantor.Dev;

/// <summary>The host of a game in a real window on an X display. It runs inside a peer's sandbox.</summary>
public static class WindowedGame
{
    static GlWindow? window;
    static int steps;

    /// <summary>Shows only one of so many steps, to reach a far point of a race sooner.</summary>
    public static int StepsPerPicture { get; set; } = 1;

    /// <summary>Pixels for each unit of the pointer's coordinates.</summary>
    public static float PixelDensity => window!.PixelDensity;

    /// <summary>Returns the call that steps the game by so many seconds, with the window's input, and shows it.</summary>
    public static Action<float> Start(string display)
    {
        SDL_setenv_unsafe("DISPLAY", display, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        GlWindow shown = window = GlWindow.Open();
        var loop = new GameLoop(shown);
        GameEntry.Start(BuiltContent.OpenBuiltIn());
        return seconds =>
        {
            // Pictures taken for tools draw in a context of their own.
            shown.MakeCurrent();
            loop.Step(seconds, show: ++steps % StepsPerPicture == 0);
        };
    }

    public static void Close()
    {
        window?.Dispose();
        (window, StepsPerPicture) = (null, 1);
    }
}
