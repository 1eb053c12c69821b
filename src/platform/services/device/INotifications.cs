namespace Vantor.Platform;

/// <summary>Reminders kept on the device. One that falls due while the game is closed shows at the next start.</summary>
public interface INotifications
{
    /// <summary>Replaces the pending reminder with that id.</summary>
    void Schedule(int id, TimeSpan delay, string title, string text);

    void Cancel(int id);

    void ClearShown();
}
