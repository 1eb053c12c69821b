/*
 * Shows adverts and pays for the rewarded ones. ShowRegularAd picks a house advert or a video by
 * chance; ShowRewardedAd plays a video and calls Pay when it has finished. Both pass the outcome
 * to LogAdvert, which reduces the operation to one AdvertResult.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    const string StandardPlacement = "video";
    const string RewardedPlacement = "rewardedVideo";
    const int RewardedAdvertCoins = 20;

    /// <summary>The advert between races: one of the two house adverts by chance, otherwise a video.</summary>
    public void ShowRegularAd()
    {
        // Each house advert has its own draw, so the second chance applies to what the first
        // leaves over: with 0.2 and 0.5, the console advert takes 0.8 × 0.5 = 0.4 of the calls.
        if (Rng.Value < Backend.VARNELAdsProbability() && !Backend.HasShownVarnelAd())
            AchievementPopup.Instance?.ShowVarnelAdvert();
        else if (Rng.Value < Backend.ConsoleAdsProbability())
            AchievementPopup.Instance?.ShowConsoleAdvert();
        else if (Services.Adverts.IsReady(StandardPlacement))
            Services.Adverts.Show(StandardPlacement).Then(advert => LogAdvert(advert));
    }

    public void ShowRewardedAd()
    {
        // Checked again here, since the video may have stopped being ready after the popup offered
        // it.
        if (!Services.Adverts.IsReady(RewardedPlacement))
            return;

        outOfCoinsPopup.Active = false;
        AnalyticWrapper.S_SendEvent("rewardedVideo_Playing");
        Services
            .Adverts.Show(RewardedPlacement)
            .Then(advert =>
            {
                AdvertResult result = LogAdvert(advert);
                AnalyticWrapper.S_SendEvent($"rewardedVideo_{result}");
                // A skipped or failed video is logged and reported but pays nothing.
                if (result == AdvertResult.Finished)
                    Pay(Reward.Coins(RewardedAdvertCoins));
            });
    }

    static AdvertResult LogAdvert(Operation<AdvertResult> advert)
    {
        // The result is read only from an operation that succeeded; otherwise it counts as Failed.
        AdvertResult result = advert.Succeeded ? advert.Result : AdvertResult.Failed;
        if (result == AdvertResult.Failed)
            Log.Error("The ad failed to be shown.");
        else
            Log.Info(
                result == AdvertResult.Skipped
                    ? "The ad was skipped before reaching the end."
                    : "The ad was successfully shown."
            );
        return result;
    }
}
