namespace Vantor.Game;

/// <summary>Shows notifications at the top of the window, one at a time, and never over a race.</summary>
public sealed class Banners : Component
{
    const float SecondsOnShow = 8;

    public Node banner = null!;
    public Label title = null!;
    public Label text = null!;
    public SoundClip? chime;

    readonly Queue<Notice> waiting = [];
    Notice? shown;
    float shownFor;

    public void Add(string title, string text, Action? opened) => waiting.Enqueue(new Notice(title, text, opened));

    /// <summary>Takes the banner that is up away; those that the player has not seen yet keep their turn.</summary>
    public void Clear() => (shown, banner.Active) = (null, false);

    public void Open()
    {
        Action? opened = shown?.Opened;
        Clear();
        opened?.Invoke();
    }

    protected override void OnUpdate()
    {
        bool mayShow =
            Scenes.Active.Name == LevelNames.MenuScene && BackendDataManager.Instance is { IsSignedIn: true };
        if (shown is not null)
        {
            // One that can be opened may hold a gift, so it stays until the player has decided.
            banner.Active = mayShow;
            if (shown.Opened is null && (shownFor += Time.UnscaledDelta) > SecondsOnShow)
                Clear();
        }
        else if (mayShow && waiting.TryDequeue(out shown))
        {
            (title.Text, text.Text, shownFor) = (shown.Title, shown.Text, 0);
            AudioManager.Instance.GetAndPlaySFX(chime);
        }
    }

    sealed record Notice(string Title, string Text, Action? Opened);
}
