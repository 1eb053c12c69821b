/*
 * Keeps scheduled reminders in reminders.json until they fall due, then shows them as banners when
 * ShowDue is called. SetDueAside moves overdue entries from the file to the list in memory, and
 * both Schedule and ShowDue run it first. No timer runs here, so a reminder appears only at the
 * next ShowDue after its time.
 */
namespace Vantor.Online;

/// <summary>Local notifications, shown as banners in the window.</summary>
sealed class Reminders(IFiles files) : INotifications
{
    readonly JsonFile<Dictionary<int, Reminder>> pending = new(files, "reminders.json");
    readonly List<Reminder> due = [];

    public void Schedule(int id, TimeSpan delay, string title, string text)
    {
        // Must come before the change: if id 3 is overdue and is scheduled again, the old reminder
        // moves to the due list instead of being overwritten.
        SetDueAside();
        pending.Change(reminders => reminders[id] = new Reminder(Services.Clock.UtcNow + delay, title, text));
    }

    public void Cancel(int id)
    {
        // Change writes the file even when nothing was removed, so an unknown id stops here.
        if (pending.Value.ContainsKey(id))
            pending.Change(reminders => reminders.Remove(id));
    }

    public void CancelAll()
    {
        // Reminders set aside but not yet shown are no longer in the file, so they need clearing
        // separately.
        due.Clear();
        pending.Change(reminders => reminders.Clear());
    }

    public void ClearShown() => Services.Sheets?.ClearBanners();

    public void ShowDue()
    {
        SetDueAside();
        foreach (Reminder reminder in due)
            Services.Sheets?.ShowBanner(reminder.Title, reminder.Text, kind: "", opened: null);
        due.Clear();
    }

    /// <summary>The game schedules anew as it starts, which must not swallow what fell due while it was closed.</summary>
    void SetDueAside()
    {
        // ToList takes a copy, so that Cancel can remove entries from the dictionary while the
        // loop runs.
        foreach (
            (int id, Reminder reminder) in pending
                .Value.Where(entry => entry.Value.Due <= Services.Clock.UtcNow)
                .ToList()
        )
        {
            due.Add(reminder);
            Cancel(id);
        }
    }

    sealed record Reminder(DateTime Due, string Title, string Text);
}
