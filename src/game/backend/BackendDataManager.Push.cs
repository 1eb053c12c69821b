namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string EveryoneTopic = "TopicAll";

    bool pushInitialised;

    /// <summary>Starts listening for messages, once, and schedules the daily reminders afresh.</summary>
    public void StartPushMessaging()
    {
        if (!pushInitialised)
        {
            pushInitialised = true;
            Services.Push.TokenReceived += OnTokenReceived;
            Services.Push.MessageReceived += OnMessageReceived;
            Services.Push.Listen(
                EveryoneTopic,
                EveryoneTopic + Services.Clock.UtcOffset.Hours.ToString(CultureInfo.InvariantCulture)
            );
        }
        QueNotificationForMissionsEverydayExceptSaturday();
    }

    protected override void OnDestroy()
    {
        Services.Push.TokenReceived -= OnTokenReceived;
        Services.Push.MessageReceived -= OnMessageReceived;
    }

    void OnTokenReceived(string token) =>
        SaveTogether(() =>
        {
            LocalUser?.Set("PushRegistrationToken", token);
            LocalUser?.Set("Language", Texts.Language);
            LocalUser?.Set("TimeZoneOffset", Services.Clock.UtcOffset.Hours);
        });

    void OnMessageReceived(PushMessage message)
    {
        // TODO(account): route to the menu
    }
}
