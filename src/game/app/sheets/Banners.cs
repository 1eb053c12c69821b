namespace Vantor.Game;

/// <summary>Shows notifications at the top of the window, one at a time, and never over a race.</summary>
public sealed class Banners : Component
{
    const float SecondsOnShow = 8;

    public Node banner = null!;
    public Label title = null!;
    public Label text = null!;
    public SoundClip? chime;

    readonly List<Notice> waiting = [];
    Notice? shown;
    float shownFor;

    public void Add(string title, string text, string kind, Action? opened) =>
        waiting.Add(new Notice(title, text, kind, opened));

    /// <summary>Takes the banner that is up away; those that the player has not seen yet keep their turn.</summary>
    public void Clear() => (shown, banner.Active) = (null, false);

    /// <summary>Takes away every banner of one kind, up or waiting.</summary>
    public void Withdraw(string kind)
    {
        waiting.RemoveAll(notice => notice.Kind == kind);
        if (shown?.Kind == kind)
            Clear();
    }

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
            banner.Active = mayShow;
            if (mayShow && (shownFor += Time.UnscaledDelta) > SecondsOnShow)
                if (shown.OpensItself)
                    Open();
                else
                    Clear();
        }
        else if (mayShow && waiting.Count > 0)
        {
            (shown, shownFor) = (waiting[0], 0);
            waiting.RemoveAt(0);
            (title.Text, text.Text) = (shown.Title, shown.Text);
            AudioManager.Instance.GetAndPlaySFX(chime);
        }
    }

    sealed record Notice(string Title, string Text, string Kind, Action? Opened)
    {
        /// <summary>
        /// A banner goes before it keeps covering the controls below. Anything else that it tells of has its own place
        /// in the menu, but a free gift can be taken only from its banner, so that one opens when its time is up.
        /// </summary>
        public bool OpensItself => Opened is not null && Kind is PushData.FreeCoins or PushData.FreePies;
    }
}
