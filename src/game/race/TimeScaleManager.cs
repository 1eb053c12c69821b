namespace Vantor.Game;

public enum TimeScaleID
{
    Animation,
    UI,
    Gameplay,
}

public record struct CustomTimeScaleKVP(TimeScaleID key, int value)
{
    public TimeScaleID key = key;
    public int value = value;
}

/// <summary>Keeps a speed for each category of time, so that one can be slowed or paused without the others.</summary>
public sealed class TimeScaleManager : Component
{
    static TimeScaleManager? instance;

    /// <summary>The categories that can be changed, and their first scales.</summary>
    public CustomTimeScaleKVP[] timeScales = [];

    readonly Dictionary<TimeScaleID, float> timescaleDictionary = [];
    readonly Dictionary<TimeScaleID, float> prePauseTimescales = [];

    public static TimeScaleManager Instance =>
        instance.OrNull()
        ?? Scenes.Find<TimeScaleManager>()
        ?? Node.Create("Timescale Singleton").Add<TimeScaleManager>();

    /// <summary>What gameplay timers advance by in this frame.</summary>
    public static float GameplayDelta => instance.OrNull()?.GetDeltaTime(TimeScaleID.Gameplay) ?? Time.Delta;

    public bool HasTimescale(TimeScaleID id) => timescaleDictionary.ContainsKey(id);

    public float GetTimeScale(TimeScaleID id) =>
        timescaleDictionary.TryGetValue(id, out float scale) ? scale * Time.Scale : 1;

    public float GetDeltaTime(TimeScaleID id) => GetTimeScale(id) * Time.Delta;

    public void SetTimeScale(TimeScaleID id, float scale)
    {
        if (HasTimescale(id))
            timescaleDictionary[id] = scale;
    }

    public void Pause(TimeScaleID id)
    {
        prePauseTimescales[id] = timescaleDictionary.GetValueOrDefault(id);
        SetTimeScale(id, 0);
    }

    public void UnPause(TimeScaleID id) => SetTimeScale(id, prePauseTimescales.GetValueOrDefault(id));

    /// <summary>Blends a category's scale to a target over one second of real time.</summary>
    public void Interpolate(TimeScaleID id, float target)
    {
        if (timescaleDictionary.TryGetValue(id, out float start))
            Run(Blend.Over(1, progress => SetTimeScale(id, Mathx.Lerp(start, target, progress)), Blend.RealTime));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        foreach (CustomTimeScaleKVP category in timeScales)
            timescaleDictionary.TryAdd(category.key, category.value);
    }
}
