namespace Vantor.Platform;

/// <summary>Reminders kept on the device. One that falls due while the game is closed shows at the next start.</summary>
public interface INotifications
{
    /// <summary>Replaces the pending reminder with that id.</summary>
    void Schedule(int id, TimeSpan delay, string title, string text);

    void Cancel(int id);

    /// <summary>Cancels every pending reminder, and drops those that fell due but have not been shown yet.</summary>
    void CancelAll();

    void ClearShown();
}
