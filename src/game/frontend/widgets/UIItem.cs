namespace Vantor.Game;

public enum UIFade
{
    Out = -1,
    In = 1,
}

/// <summary>A screen or a popup that appears and disappears by fading its group.</summary>
public class UIItem : Component
{
    const float SlideSpeed = 350;
    const float ImmediateHeadStart = 0.99f;

    public Signal onFadeIn = new();
    public Signal onFadeOut = new();
    public Signal onFadeInComplete = new();
    public Signal onFadeOutComplete = new();

    /// <summary>Change of opacity in a second.</summary>
    public float fadeSpeed = 1;

    /// <summary>Fades by real time, so that it also comes and goes while the game is stopped.</summary>
    protected bool fadesInRealTime;

    /// <summary>A fade has begun and not ended.</summary>
    bool unfinished;

    /// <summary>A fade that could not start because a parent was switched off.</summary>
    UIFade? pending;
    Routine? fading;

    public FadeGroup? canvasGroup => Get<FadeGroup>();

    public bool IsFading => fading is { IsDone: false };

    /// <summary>Shows or hides the widget. A request made while it fades is dropped.</summary>
    /// <param name="disable">Whether the node is switched off once it has faded out.</param>
    public void FadeCanvasGroup(UIFade fadeDirection, bool immediate, bool disable)
    {
        if (canvasGroup is not { } group)
            return;

        Node.Active = true;
        if (IsFading)
            return;

        pending = Node.ActiveInHierarchy ? null : fadeDirection;
        if (pending is null)
            fading = Run(Fade(group, fadeDirection, immediate, disable));
    }

    /// <summary>Shows or hides the widget from where it stands, turning a fade under way rather than dropping the request.</summary>
    public void RefadeCanvasGroup(UIFade fadeDirection, bool disable)
    {
        fading?.Stop();
        FadeCanvasGroup(fadeDirection, immediate: false, disable);
    }

    /// <summary>For buttons: fades out for a negative number, else in.</summary>
    public void FadeCanvasGroup(int i) =>
        FadeCanvasGroup(i < 0 ? UIFade.Out : UIFade.In, immediate: false, disable: true);

    /// <summary>Slides the widget up or down to a position at a steady speed.</summary>
    public Steps Show_HideUI(float target, bool immediate)
    {
        Element element = Require<Element>();
        Vector2 start = element.Position;
        float distance = MathF.Abs(start.Y - target);
        for (float t = immediate ? ImmediateHeadStart : 0; t < 1; )
        {
            t = distance > 0 ? Mathx.Clamp01(t + Time.Delta * SlideSpeed / distance) : 1;
            element.Position = start with { Y = Mathx.Lerp(start.Y, target, t) };
            yield return Wait.Frame;
        }
    }

    protected override void OnFixedUpdate()
    {
        if (pending is not { } direction)
            return;
        pending = null;
        fading = Run(Fade(canvasGroup!, direction, immediate: true, disable: false));
    }

    Steps Fade(FadeGroup group, UIFade direction, bool immediate, bool disable)
    {
        // Other code has left it half faded on purpose, unless one of our own fades was cut short.
        if (group.Alpha is > 0 and < 1 && !unfinished)
            yield break;

        bool showing = direction == UIFade.In;
        float target = showing ? 1 : 0;
        unfinished = true;
        group.Interactable = group.BlocksPointer = showing;
        (showing ? onFadeIn : onFadeOut).Invoke();
        if (immediate)
            group.Alpha = target;

        while (group.Alpha != target)
        {
            float step = fadesInRealTime ? Time.UnscaledDelta : Time.Delta;
            group.Alpha = Mathx.MoveTowards(group.Alpha, target, step * fadeSpeed);
            yield return Wait.Frame;
        }

        unfinished = false;
        (showing ? onFadeInComplete : onFadeOutComplete).Invoke();
        if (!showing && disable)
            Node.Active = false;
    }
}
