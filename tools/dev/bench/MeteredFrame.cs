namespace Vantor.Dev;

/// <summary>One frame drawn again with each pass waited for: the time and the pixels of each pass.</summary>
sealed record MeteredFrame(double[] Milliseconds, int[] Triangles, long[] Pixels)
{
    static readonly Pass[] Passes = Enum.GetValues<Pass>();

    /// <summary>Draws the frame of the game that it runs in, pass by pass.</summary>
    public static MeteredFrame Draw()
    {
        PassMeter.IsOn = true;
        try
        {
            Screenshots.Draw((int)Stage.Width, (int)Stage.Height);
        }
        finally
        {
            PassMeter.IsOn = false;
        }
        return new(
            [.. Passes.Select(PassMeter.Milliseconds)],
            [.. Passes.Select(PassMeter.Triangles)],
            [.. Passes.Select(PassMeter.Pixels)]
        );
    }

    /// <summary>Each pass's share of the frames' time, and what it takes and writes in a middling frame.</summary>
    public static PassShare[] Shares(List<MeteredFrame> frames)
    {
        const double ScreenPixels = Stage.Width * Stage.Height;
        double total = frames.Sum(frame => frame.Milliseconds.Sum());
        return
        [
            .. Passes.Select(
                (pass, i) =>
                    new PassShare(
                        $"{pass}",
                        Math.Round(frames.Sum(frame => frame.Milliseconds[i]) / total, 3),
                        Math.Round(Median(frames.Select(frame => frame.Milliseconds[i])), 2),
                        (int)Median(frames.Select(frame => (double)frame.Triangles[i])),
                        (long)Median(frames.Select(frame => (double)frame.Pixels[i])),
                        Math.Round(Median(frames.Select(frame => frame.Pixels[i] / ScreenPixels)), 2)
                    )
            ),
        ];
    }

    static double Median(IEnumerable<double> values)
    {
        List<double> sorted = [.. values.Order()];
        return sorted[sorted.Count / 2];
    }

    /// <param name="Share">Of the metered frames' time, which waiting between passes makes a little longer than a frame's.</param>
    /// <param name="Screens">The pixels written, in whole screens: more than one is overdraw.</param>
    public sealed record PassShare(
        string Pass,
        double Share,
        double MedianMs,
        int MedianTriangles,
        long MedianPixels,
        double Screens
    );
}
