using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>An X server of its own, with a pointer and a keyboard that tests can work.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1200x24 -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }
    )!;

    public VirtualDisplay() => Name = $":{server.StandardOutput.ReadLine()}";

    public string Name { get; }

    /// <summary>Runs xdotool commands and returns what they print.</summary>
    public string Do(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
            }
        )!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The colour of one pixel of a window, counted from its top left corner.</summary>
    public (byte Red, byte Green, byte Blue) ColourAt(string window, int x, int y) =>
        XPixels.At(Name, ulong.Parse(window, CultureInfo.InvariantCulture), x, y);

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
