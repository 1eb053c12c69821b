namespace Vantor.Platform.Tests;

/// <summary>Gives each test an empty scene, and fails it on any logged error that it did not ask for.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Time.Scale = 1;
        Scenes.Open(new Node("Test"));
        Log.Written += Note;
    }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        foreach (Node kept in Scenes.Kept.Roots.ToArray())
            kept.Destroy();
        Log.Written -= Note;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Step(1f / Engine.FramesPerSecond);
    }

    protected static void StepSeconds(float seconds) => Step(Mathx.CeilToInt(seconds * Engine.FramesPerSecond));

    void Note(LogSeverity severity, string line)
    {
        if (severity == LogSeverity.Error)
            Errors.Add(line);
    }
}
