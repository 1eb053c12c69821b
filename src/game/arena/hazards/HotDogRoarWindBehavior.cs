/*
 * Turns taps into the runner's speed modifier: the base class drives Begin, Struggle and End, and
 * OnUpdate wears the tap count down after each frame's tap is counted.
 */
namespace Vantor.Game;

/// <summary>Leaning into a roar or a gale: taps build up a pace that the wind wears down again.</summary>
public sealed class HotDogRoarWindBehavior : HazardBehavior
{
    const float SlowestPace = 0.1f;
    const float TapsForFullPace = 10;
    const float DecayRate = 0.25f;

    float taps;

    public bool IsInJam() => IsActive;

    public void StartHotdog() => Enter();

    public void StopHotdog() => Leave();

    protected override void Begin()
    {
        rb.SetHotDogModifier(SlowestPace);
        runnerController.ShowLook(RunnerLooks.InWind, true);
    }

    protected override void End()
    {
        rb.SetHotDogModifier(1);
        runnerController.ShowLook(RunnerLooks.InWind, false);
    }

    protected override void Struggle(bool tapped)
    {
        if (tapped)
            taps++;
        rb.SetHotDogModifier(Math.Clamp(taps / TapsForFullPace, SlowestPace, 1));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Drains a quarter of the count per second, so 10 taps lose 2.5 a second, and tapping at
        // that rate holds full pace.
        taps -= taps * DecayRate * Time.Delta;
    }
}
