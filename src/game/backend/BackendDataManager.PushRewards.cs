namespace Vantor.Game;

// Free coins and pies from a push are paid once for the agent, however many of its devices are told, and wait on the
// device until the player takes them, across a restart too.
public sealed partial class BackendDataManager
{
    const string UntakenPushRewardsKey = "pushRewardsUntaken";

    /// <summary>Keeps the offer, and shows it.</summary>
    void OfferPushReward(string messageId, Reward reward)
    {
        string[] untaken = Local.GetStringArray(UntakenPushRewardsKey);
        if (untaken.Any(offer => offer.StartsWith($"{messageId} ", StringComparison.Ordinal)))
            return;
        Local.SetStringArray(
            UntakenPushRewardsKey,
            [.. untaken, $"{messageId} {Services.Secrets.NewId()} {(int)reward.Kind} {reward.Amount}"]
        );
        MenuControl.instance.OrNull()?.OfferFreeGift(messageId, reward);
    }

    /// <summary>Offers again what an earlier run was offered and the player never took.</summary>
    public void OfferUntakenPushRewards()
    {
        foreach (string offer in Local.GetStringArray(UntakenPushRewardsKey))
            if (offer.Split(' ') is [var messageId, _, var kind, var amount] && int.TryParse(kind, out int number))
                if (Reward.Parse((RewardKind)number, amount) is { } reward)
                    MenuControl.instance.OrNull()?.OfferFreeGift(messageId, reward);
    }

    /// <summary>
    /// Asks the server whether the reward is still this agent's to take: the first device that asks gets it. The answer
    /// is true, false when another device took it, or null when the server could not be reached; the offer then stays.
    /// </summary>
    public void TakePushReward(string messageId, Action<bool?> answer)
    {
        string? key = Local
            .GetStringArray(UntakenPushRewardsKey)
            .Select(offer => offer.Split(' '))
            .FirstOrDefault(offer => offer[0] == messageId)
            ?[1];
        if (key is null)
        {
            answer(false);
            return;
        }

        Client
            .CallOnce(key, Functions.ClaimPushReward, ("message", messageId))
            .Then(request =>
            {
                bool? taken =
                    request.Succeeded ? request.Result.Length > 0
                    : request.Error is RefusalException ? false
                    : null;
                if (taken is not null)
                    Local.SetStringArray(
                        UntakenPushRewardsKey,
                        [
                            .. Local
                                .GetStringArray(UntakenPushRewardsKey)
                                .Where(offer => !offer.StartsWith($"{messageId} ", StringComparison.Ordinal)),
                        ]
                    );
                answer(taken);
            });
    }
}
