namespace Vantor.Game;

/// <summary>Wipes what the game keeps on the device and quits, so that the next start is a first one.</summary>
public sealed class ResetButton : Component
{
    const float SecondsToQuit = 2;

    protected override void OnFirstFrame() => Require<Button>().onClick.Add(Reset);

    void Reset()
    {
        Backend.LogOut();
        Services.Settings.Clear();
        Services.Secrets.Clear();
        // What the agent was to be reminded of would greet the next player on this device.
        Services.Notifications.CancelAll();
        UserSaveData.defaultData.Erase();
        Require<Button>().Interactable = false;
        // The backend client runs it, since closing the options would stop a routine of this button.
        Backend.RunAfter(SecondsToQuit, Services.Device.Quit);
    }
}
