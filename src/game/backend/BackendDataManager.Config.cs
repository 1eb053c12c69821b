/*
 * Downloads the operators' configuration record and answers questions about its settings. Until a
 * download succeeds each setting gives its fallback, so callers that need real values wait for
 * isConfigReady or OnConfigDownloaded. A later download replaces the record, while a failed one
 * leaves the earlier record in use.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    BackendRecord? configObject;
    bool downloadingConfig;

    public event Action? OnConfigDownloaded;

    /// <summary>Whether the operators' configuration has arrived. Asking while it has not starts its download.</summary>
    public bool isConfigReady()
    {
        // A caller can simply keep asking: downloadingConfig prevents a second request while one
        // is under way, and after a failure the next question starts another.
        if (configObject is null)
            DownloadConfigObject();
        return configObject is not null;
    }

    public void DownloadConfigObject()
    {
        if (!downloadingConfig)
            Run(DownloadConfig());
    }

    public string getMinVersion() => Setting("minVersion", "");

    /// <summary>
    /// False also while the configuration has not arrived, so the answer means something only once
    /// isConfigReady is true.
    /// </summary>
    public bool isUnderMaintenance() => IsOn("ServerMaintenance");

    /// <summary>True once for each new update notice.</summary>
    public bool IsThereANewUpdate()
    {
        const string key = "updateNotice";
        // With 3 remembered on the device and 4 in the configuration, this call answers true and
        // remembers 4, so the next one answers false.
        bool isNew = Local.GetInt(key) < Setting(key, 0);
        if (isNew)
            Remember(key, Setting(key, 0));
        return isNew;
    }

    /// <summary>In seconds.</summary>
    public float GetMaxPingForHosts() => Setting("MaxPingForHosts", 0.1f);

    /// <summary>In seconds.</summary>
    public float GetMaxPingForClients() => Setting("MaxPingForClients", 0.2f);

    public bool GetAllowConsoleVMobile() => IsOn("AllowConsoleVMobile");

    public bool GetForceRePick() => IsOn("forceCardRePick") && GetCardTutorialCompleted();

    public bool getEnableMultipleUpgrades() => IsOn("enableMultipleUpgrades");

    public bool GetRewardedAdsActive() => IsOn("RewardedAdsActive");

    public int GetGamesBetweenStandardAds() => Setting("GamesBetweenStandardAds", 99);

    public float ConsoleAdsProbability() => Setting("ConsoleAdsProbability", 0f);

    public float VARNELAdsProbability() => Setting("VARNELAdsProbability", 0f);

    public bool GetShowDailyMissionLocalNotification() => IsOn("ShowDailyMissionLocalNotification");

    public bool GetShowRewardReminderLocalNotification() => IsOn("ShowRewardReminderLocalNotification");

    public string GetCurrentSpecialOffers1() => Setting("SpecialOffers1", "None");

    public string GetCurrentSpecialOffers2() => Setting("SpecialOffers2", "None");

    public string GetCurrentSaleCard() => Setting("CurrentCardOfTheDay", "None");

    public string GetCurrentSaleCardCost() => Setting("CurrentCardOfTheDayCost", "None");

    /// <summary>
    /// Without a configuration this is the earliest DateTime, which lies before any present time.
    /// </summary>
    public DateTime GetCurrentSaleCardAvailableUntil() =>
        configObject?.Date("CurrentCardOfTheDayAvailableUntil") ?? default;

    bool IsOn(string key) => configObject?.Flag(key) ?? false;

    /// <summary>
    /// The type of the fallback picks the overload: 0 reads a whole number, 0f a decimal and a text
    /// in quotes a text.
    /// </summary>
    int Setting(string key, int fallback) => configObject?.Number(key, fallback) ?? fallback;

    float Setting(string key, float fallback) => configObject?.Decimal(key, fallback) ?? fallback;

    string Setting(string key, string fallback) => configObject?.Text(key, fallback) ?? fallback;

    Steps DownloadConfig()
    {
        downloadingConfig = true;
        Operation<BackendRecord> request = Client.Get(Classes.Config, RemoteConfig.Id);
        yield return request;
        // Cleared before the error check, since a failed download would otherwise block every
        // later try.
        downloadingConfig = false;

        if (request.Error is { } error)
        {
            Log.Debug($"The configuration did not arrive: {error.Message}");
            yield break;
        }

        // The record must be in place before the lines below, so that the reminders and the
        // event's subscribers read the new settings.
        configObject = request.Result;
        GetCurrentMissionID();
        if (dailyRemindersAwaitConfig)
            QueNotificationForMissionsEverydayExceptSaturday();
        OnConfigDownloaded?.Invoke();
    }
}
