namespace Vantor.Platform;

public interface IDevice
{
    /// <summary>Two letters, such as "en".</summary>
    string Language { get; }

    int MemoryMegabytes { get; }

    /// <summary>The quality level that the player asked for, in place of the one that suits the memory.</summary>
    int? ChosenQuality => null;

    /// <summary>Ten times the version of the shading language: 33 for 3.3.</summary>
    int ShaderLevel { get; }

    bool IsDebugBuild { get; }

    /// <summary>Stops the screen from going to sleep.</summary>
    void KeepAwake();

    /// <summary>Lets the screen go to sleep again when the system's own idle time runs out.</summary>
    void LetSleep();

    void CopyToClipboard(string text);

    void Quit();
}
