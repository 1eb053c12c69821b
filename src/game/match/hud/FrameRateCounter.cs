namespace Vantor.Game;

/// <summary>Writes the frames of the last second, and the average since it was switched on, into its label.</summary>
public sealed class FrameRateCounter : Component
{
    int frameCount;
    int frameCountCurrent;
    float timeCountTotal;
    float timeCountCurrent;

    protected override void OnUpdate()
    {
        frameCount++;
        frameCountCurrent++;
        timeCountTotal += Time.UnscaledDelta;
        timeCountCurrent += Time.UnscaledDelta;
        if (timeCountCurrent <= 1)
            return;

        Require<Label>().Text = string.Create(
            CultureInfo.InvariantCulture,
            $"{frameCountCurrent} FPS\n{frameCount / timeCountTotal:F1} AFPS"
        );
        (frameCountCurrent, timeCountCurrent) = (0, 0);
    }
}
