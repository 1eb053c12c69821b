using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The computer that the game runs on.</summary>
sealed unsafe class DesktopDevice(int? chosenQuality) : IDevice, IBrowser
{
    public string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
    public int MemoryMegabytes => SDL_GetSystemRAM();
    public int? ChosenQuality => chosenQuality;

    /// <summary>The window does not open with less.</summary>
    public int ShaderLevel => 33;

    public bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public void KeepAwake() => SDL_DisableScreenSaver();

    public void LetSleep() => SDL_EnableScreenSaver();

    public void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public void Quit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Open(string address)
    {
        if (WebAddress.Parse(address) is { } page && !SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"No browser opens {page}: {SDL_GetError()}");
    }
}
