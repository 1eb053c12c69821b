/*
 * Empties SDL's event queue once per Pump and passes pointer, wheel, key and text events on to
 * Input. Pointer positions are converted to stage coordinates on the way, so the stage must
 * already be fitted to the window, as GameLoop.Step does before it pumps. A request to quit is
 * only remembered, for the loop to read after the step.
 */
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Turns the window's event queue into the engine's input.</summary>
sealed unsafe class WindowEvents(GlWindow window)
{
    /// <summary>
    /// The letters are paired by offset, so Key.A to Key.Z must stay contiguous and in alphabetical
    /// order: offset 2 pairs SDLK_C with Key.C.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, Key> Keys = new(
        Enumerable.Range(0, Key.Z - Key.A + 1).Select(i => KeyValuePair.Create(SDL_Keycode.SDLK_A + (uint)i, Key.A + i))
    )
    {
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_LSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_RSHIFT] = Key.Shift,
        [SDL_Keycode.SDLK_LCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RCTRL] = Key.Control,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
    };

    /// <summary>Set by the close button, and by <see cref="DesktopDevice.Quit"/>.</summary>
    public bool QuitAsked { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                // Nothing sets this back, so one request is enough.
                QuitAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.FeedPointerMove(OnStage(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Other buttons are dropped, for both press and release.
                if (happened.button.Button == SDLButton.SDL_BUTTON_LEFT)
                    Input.FeedPointerButton(OnStage(happened.button.x, happened.button.y), happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.FeedWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.FeedText(happened.text.GetText() ?? "");
                break;
        }
    }

    void HandleKey(SDL_KeyboardEvent stroke)
    {
        // Holding a key sends repeated down events; leaving them out keeps a held F11 from
        // switching back and forth.
        bool pressed = stroke.down && !stroke.repeat;
        // GUI is the Command key on macOS, where it is the usual key for pasting.
        var withShortcutKey = (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // The order matters: a paste must be caught before the table, which also holds V. Strokes
        // that are no shortcut, releases among them, fall through to the table, and keys missing
        // there are ignored.
        if (pressed && stroke.key == SDL_Keycode.SDLK_F11)
            window.ToggleFullScreen();
        else if (pressed && stroke.key == SDL_Keycode.SDLK_V && withShortcutKey)
            Input.FeedText(SDL_GetClipboardText() ?? "");
        else if (Keys.TryGetValue(stroke.key, out var key))
            Input.FeedKey(key, stroke.down);
    }

    /// <summary>
    /// Events come in window coordinates while the stage counts from pixels: at density 2, (100,
    /// 50) is pixel (200, 100).
    /// </summary>
    Vector2 OnStage(float x, float y) => Stage.FromPixel(new Vector2(x, y) * window.PixelDensity);
}
