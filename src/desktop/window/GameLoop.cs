using System.Diagnostics;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Steps the engine and shows it in a window, never faster than the game's frame rate.</summary>
sealed class GameLoop
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Engine.FramesPerSecond);

    readonly GlWindow window;
    readonly FrameRenderer renderer;
    readonly WindowEvents events;
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastStep;
    TimeSpan due;

    /// <summary>Shows the backdrop at once, so that the window is never black while the first scene is made.</summary>
    public GameLoop(GlWindow window)
    {
        (this.window, renderer, events) = (window, new FrameRenderer(window.Gl), new WindowEvents(window));
        renderer.Clear(window.Surface);
        window.Present();
    }

    /// <summary>Runs one frame; false once the player has asked to quit.</summary>
    public bool Frame()
    {
        WaitUntilDue();
        var now = clock.Elapsed;
        // A race goes on behind a minimised window, since other players are in it.
        Step((float)(now - lastStep).TotalSeconds, show: !window.IsMinimised);
        lastStep = now;
        return !events.QuitAsked;
    }

    /// <summary>Takes the window's input and steps the engine by so many seconds, then perhaps shows the outcome.</summary>
    public void Step(float seconds, bool show)
    {
        var surface = window.Surface;
        Stage.Fit(surface.Width, surface.Height);
        events.Pump();
        Engine.Step(seconds);
        if (show)
        {
            renderer.Draw(surface);
            window.Present();
        }
    }

    void WaitUntilDue()
    {
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        due = (early > TimeSpan.Zero ? due : clock.Elapsed) + FrameTime;
    }
}
