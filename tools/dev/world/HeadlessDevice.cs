namespace Vantor.Dev;

/// <summary>A device without a desktop. It only notes what the game asks of it.</summary>
public sealed class HeadlessDevice(bool isDebugBuild, int? chosenQuality) : IDevice, IBrowser
{
    /// <summary>Inside a peer: that peer's device.</summary>
    public static HeadlessDevice Current => (HeadlessDevice)Services.Device;

    public string Language => "en";
    public int MemoryMegabytes => 8000;
    public int ShaderLevel => 33;
    public bool IsDebugBuild => isDebugBuild;
    public int? ChosenQuality => chosenQuality;

    public string Clipboard { get; private set; } = "";
    public string OpenedPage { get; private set; } = "";
    public bool WasAskedToQuit { get; private set; }
    public bool IsKeptAwake { get; private set; }

    public void KeepAwake() => IsKeptAwake = true;

    public void LetSleep() => IsKeptAwake = false;

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Quit() => WasAskedToQuit = true;

    public void Open(string address) => OpenedPage = address;
}
