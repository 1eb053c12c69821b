namespace Vantor.Game;

/// <summary>Chooses the quality level from the device's memory, once a run. The renderer derives lights and shadows from it.</summary>
public sealed class QualitySettingsController : Component
{
    /// <summary>A device with more megabytes than an entry gets one level more.</summary>
    static readonly int[] memorySteps = [800, 1400, 2000];

    public static QualitySettingsController? instance { get; private set; }

    public int Level { get; private set; }

    public static int LevelFor(int megabytes) => memorySteps.Count(step => megabytes > step);

    public void UpdateQualitySettings(int level) => GraphicsQuality.Level = level;

    protected override void OnCreate()
    {
        instance = this;
        Node.KeepAcrossScenes();
        Level = Services.Device.ChosenQuality ?? LevelFor(Services.Device.MemoryMegabytes);
        Log.Debug($"Memory detected: {Services.Device.MemoryMegabytes}; Quality Level Set to: {Level}");
        UpdateQualitySettings(Level);
    }
}
