/*
 * Schedules and cancels the local notifications that call the player back for missions and
 * uncollected prizes. The public methods choose a reminder and its text keys, then pass through
 * Remind or Cancel, which do nothing until StartPushMessaging has set pushInitialised. Daily
 * reminders take their own path, since they also depend on the configuration having arrived.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int DailyReminderTexts = 5;
    const int AnotherMissionTexts = 3;

    public void QueMissionNotificationForLaterToday()
    {
        // One draw serves both keys, so that the title and description belong to the same variant.
        int variant = RandomNumbers.PureRandom(AnotherMissionTexts);
        Remind(Reminders.AnotherMission, $"push.anothermissiontitle{variant}", $"push.anothermissiondesc{variant}");
    }

    public void QueForgotToCollectMissionReward() =>
        Remind(Reminders.MissionPrize, "push.missionrewardwaitingTitle", "push.missionrewardwaitingDesc");

    public void QueForgotToCollectAchievementReward() =>
        Remind(Reminders.AchievementPrize, "push.achievementrewardwaitingTitle", "push.achievementrewardwaitingDesc");

    public void CancelMissionNotificationForLaterToday() => Cancel(Reminders.AnotherMission);

    public void CancelForgotToCollectMissionReward() => Cancel(Reminders.MissionPrize);

    public void CancelForgotToCollectAchievementReward() => Cancel(Reminders.AchievementPrize);

    bool dailyRemindersAwaitConfig;

    /// <summary>
    /// The waiting flag is worked out before the early return, so it is recorded even when nothing
    /// is scheduled, and a later call with the configuration present clears it.
    /// </summary>
    void QueNotificationForMissionsEverydayExceptSaturday()
    {
        // The sign-in may end before the configuration has arrived, which then schedules them.
        dailyRemindersAwaitConfig = pushInitialised && configObject is null;
        if (!pushInitialised || !GetShowDailyMissionLocalNotification())
            return;

        foreach ((int id, TimeSpan delay) in Reminders.Daily(Services.Clock.LocalNow))
        {
            // Drawn inside the loop, so the wording can differ from one reminder to the next.
            int variant = RandomNumbers.PureRandom(DailyReminderTexts);
            Schedule(id, delay, $"push.missiontitle{variant}", $"push.missiondesc{variant}");
        }
    }

    void Remind(Reminders.Reward reminder, string titleKey, string textKey)
    {
        if (pushInitialised && GetShowRewardReminderLocalNotification() && !reminder.IsTooLate(Services.Clock.LocalNow))
            Schedule(reminder.Id, reminder.Delay, titleKey, textKey);
    }

    /// <summary>
    /// Does not ask for the reminder setting as Remind does, so a reminder scheduled earlier can
    /// still be withdrawn after the setting goes off.
    /// </summary>
    void Cancel(Reminders.Reward reminder)
    {
        if (pushInitialised)
            Services.Notifications.Cancel(reminder.Id);
    }

    /// <summary>
    /// Texts are looked up now, not on delivery, so a pending notification keeps the language it
    /// was scheduled in.
    /// </summary>
    static void Schedule(int id, TimeSpan delay, string titleKey, string textKey) =>
        Services.Notifications.Schedule(id, delay, Texts.Get(titleKey), Texts.Get(textKey));
}
