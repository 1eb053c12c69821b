using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>The parts of a frame's drawing, in the order they are drawn.</summary>
public enum Pass
{
    Shadow,
    Scenery,
    Runners,

    /// <summary>The lines around scenery, runners and items, which draw their meshes a second time.</summary>
    Outlines,
    Sky,
    Billboards,
    Particles,
    Interface,
    Finish,
}

/// <summary>
/// Splits the frames drawn while it is on by pass: the time each takes to its last pixel, the triangles it draws and the pixels it writes.
/// Software GL draws a frame's pixels only when the frame ends, so each change of pass waits for the drawing so far;
/// that costs a frame its overlap of work, and only frames drawn to be measured are metered.
/// </summary>
public static class PassMeter
{
    static readonly double[] milliseconds = new double[Enum.GetValues<Pass>().Length];
    static readonly long[] pixels = new long[milliseconds.Length];
    static readonly int[] triangles = new int[milliseconds.Length];
    static Pass? current;
    static long since;
    static int trianglesBefore;
    static uint query;

    public static bool IsOn { get; set; }

    /// <summary>The last frame's time in a pass, counting what it left for the graphics to finish.</summary>
    public static double Milliseconds(Pass pass) => milliseconds[(int)pass];

    /// <summary>The last frame's pixels that a pass wrote, after the depth test.</summary>
    public static long Pixels(Pass pass) => pixels[(int)pass];

    public static int Triangles(Pass pass) => triangles[(int)pass];

    /// <summary>Counts what is drawn from here on towards the pass.</summary>
    internal static void Enter(GL gl, Pass pass)
    {
        if (!IsOn || current == pass)
            return;

        Leave(gl);
        if (query == 0)
            query = gl.GenQuery();
        gl.BeginQuery(QueryTarget.SamplesPassed, query);
        (current, since, trianglesBefore) = (pass, Stopwatch.GetTimestamp(), DrawCounter.Triangles);
    }

    internal static void Reset()
    {
        Array.Clear(milliseconds);
        Array.Clear(pixels);
        Array.Clear(triangles);
        current = null;
    }

    /// <summary>Ends the pass being drawn, waiting for its last pixel.</summary>
    internal static void Leave(GL gl)
    {
        if (current is not { } pass)
            return;

        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.Finish();
        milliseconds[(int)pass] += Stopwatch.GetElapsedTime(since).TotalMilliseconds;
        gl.GetQueryObject(query, QueryObjectParameterName.Result, out ulong written);
        pixels[(int)pass] += (long)written;
        triangles[(int)pass] += DrawCounter.Triangles - trianglesBefore;
        current = null;
    }
}
