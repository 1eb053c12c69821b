namespace Vantor.Game;

/// <summary>The strip of breaking news along the studio's main monitor.</summary>
public sealed class NewsTicker : Component
{
    const float Interval = 10;
    const float FirstRepeatDelay = 4;

    public Label newsTickerText = null!;
    public Label newsTickerSubtitle = null!;
    public Animator animator = null!;

    float lastNewsTickerShown = -Interval;
    (string Message, string Subtitle) repeating = ("", "");

    /// <summary>Shows a message once, unless another was shown a moment ago.</summary>
    public bool ShowNews(string message, string subtitle)
    {
        if (Time.Now - lastNewsTickerShown < Interval)
            return false;

        lastNewsTickerShown = Time.Now;
        (newsTickerText.Text, newsTickerSubtitle.Text) = (message, subtitle);
        animator.Fire("Show");
        return true;
    }

    /// <summary>Shows a message again and again; an empty one ends that.</summary>
    public void ShowNewsRepeating(string message, string subtitle)
    {
        if (message != repeating.Message)
        {
            animator.Fire("HideNow");
            lastNewsTickerShown = Time.Now + FirstRepeatDelay - Interval;
        }
        repeating = (message, subtitle);
    }

    protected override void OnUpdate()
    {
        if (repeating.Message != "")
            ShowNews(repeating.Message, repeating.Subtitle);
    }
}
