/*
 * Times a clip of 7.5 seconds on a sheet and answers Finished when it is over, or Skipped if it is
 * cancelled first.
 */
namespace Vantor.Game;

/// <summary>Plays the game's own short advert, which can be skipped.</summary>
public sealed class AdvertSheet : Sheet<AdvertResult>
{
    public const float Seconds = 7.5f;

    public Animator clip = null!;
    public Image progress = null!;

    float played;

    protected override AdvertResult Cancelled => AdvertResult.Skipped;

    public Operation<AdvertResult> Play()
    {
        Operation<AdvertResult> result = Open();
        played = 0;
        clip.Fire("Play");
        return result;
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the advert running to its end even while the game's time scale is
        // zero.
        played += Time.UnscaledDelta;
        progress.Fill = Mathx.Clamp01(played / Seconds);
        if (played >= Seconds)
            Answer(AdvertResult.Finished);
    }
}
