using System.Diagnostics;

namespace Vantor.Desktop;

/// <summary>Work that the renderer does once for a thing rather than every frame, and that lengthens the frame that does it.</summary>
public enum OneOff
{
    ShaderCompile,
    MeshUpload,
    TextureUpload,
    VideoFrame,
    Portrait,
    OutlineNormals,
    CoarseMeshes,
    SceneryMerge,
    SkyBackdrop,
}

/// <summary>The one-off work of the last frame, kind by kind: how often and how long it took.</summary>
public static class OneOffWork
{
    static readonly int[] times = new int[Enum.GetValues<OneOff>().Length];
    static readonly long[] ticks = new long[times.Length];

    public static int Times(OneOff kind) => times[(int)kind];

    /// <summary>Includes the time of any one-off work done inside it.</summary>
    public static double Milliseconds(OneOff kind) => ticks[(int)kind] * 1000.0 / Stopwatch.Frequency;

    /// <summary>Times work of a kind until the returned scope is disposed.</summary>
    public static Timing Doing(OneOff kind) => new(kind, Stopwatch.GetTimestamp());

    internal static void Reset()
    {
        Array.Clear(times);
        Array.Clear(ticks);
    }

    public readonly struct Timing(OneOff kind, long start) : IDisposable
    {
        public void Dispose()
        {
            times[(int)kind]++;
            ticks[(int)kind] += Stopwatch.GetTimestamp() - start;
        }
    }
}
