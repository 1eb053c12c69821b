/*
 * Connects the push service to the player's record and the menu. StartPushMessaging attaches the
 * two handlers, after which a token is written to the user and a message opens a popup or becomes
 * a reward offer. The pushInitialised flag it sets also gates the scheduling and cancelling of
 * local reminders.
 */
namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string EveryoneTopic = "TopicAll";

    bool pushInitialised;

    /// <summary>Starts listening for messages, once, and schedules the daily reminders afresh.</summary>
    public void StartPushMessaging()
    {
        // A second pass would attach the handlers twice, and each message would then be handled
        // twice.
        if (!pushInitialised)
        {
            pushInitialised = true;
            Services.Push.TokenReceived += OnTokenReceived;
            Services.Push.MessageReceived += OnMessageReceived;
            // The second topic carries the whole hours of the UTC offset: +2:00 gives TopicAll2,
            // -5:00 gives TopicAll-5, and +5:30 gives TopicAll5.
            Services.Push.Listen(
                EveryoneTopic,
                EveryoneTopic + Services.Clock.UtcOffset.Hours.ToString(CultureInfo.InvariantCulture)
            );
        }
        QueNotificationForMissionsEverydayExceptSaturday();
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
        string? Value(string key) => message.Data.GetValueOrDefault(key);

        // Banners can be opened only in the menu, and an invitation that finds the player in a race is dropped.
        if (MenuControl.instance.OrNull() is not { } menu)
            return;

        // An invitation acts whether or not the player opened it, the others only when opened. A
        // message with a missing or unusable value matches no case and is ignored.
        switch (Value("t"), message.WasOpened)
        {
            case ("i", _)
                when long.TryParse(Value("a"), CultureInfo.InvariantCulture, out long match)
                    && match > 0
                    && Value("b") is { Length: > 0 } scene:
                menu.OpenChallengePopup(match, scene, Value("c") ?? "");
                break;
            case ("M", true):
                menu.OpenMissionPopup();
                break;
            case ("G", true):
                menu.OpenGiftPopup();
                break;
            case (PushData.FreeCoins or PushData.FreePies, true) when Reward.FromPush(message.Data) is { } reward:
                OfferPushReward(message.Id, reward);
                break;
        }
    }
}
