/*
 * Shows the race's passing messages: attack notices, the projectile warning and the news ticker. A
 * notice fires its animator trigger, puts any hint on show back in the queue, and raises the
 * shared alert group, which a routine later fades out. That group's alpha is also the signal that
 * holds back waiting hints, so whatever raises it must bring it back to zero.
 */
namespace Vantor.Game;

public sealed partial class RaceHUD
{
    const float AlertSeconds = 2.8f;
    const float AlertFadePerFrame = 0.1f;
    const float BlinkStepSeconds = 0.05f;
    const float SecondsBetweenNews = 10;

    /// <summary>
    /// One pulse takes eight steps of 0.05 s, about 0.4 s, so two repeats last about 0.8 s and five
    /// about 2 s.
    /// </summary>
    static readonly float[] Blink = [0, 0.25f, 0.5f, 0.75f, 1, 0.75f, 0.5f, 0.25f];

    public FadeGroup alertCanvasGroup = null!;
    public FadeGroup shotWarningIndicator = null!;
    public Node newsTicker = null!;
    public Label newsTickerText = null!;
    public Animator newsTickerAnimator = null!;

    Routine? alertRoutine;
    /// <summary>
    /// Starts one full interval back, so the first message need not wait ten seconds.
    /// </summary>
    float lastNewsTickerShown = -SecondsBetweenNews;

    public void ShowJamNotice() => ShowNotice("JamAttack");

    public void ShowSnowNotice() => ShowNotice("SnowAttack");

    public void ShowMineNotice() => ShowNotice("MineAttack");

    public void ShowHotDogNotice() => ShowNotice("HotdogAttack");

    public void ShowDrainoxNotice() => ShowNotice("DrainoxAttack");

    public void ShowPortalooNotice() => ShowNotice("PortalooAttack");

    public void ShowWrapNotice() => ShowNotice("WrapAttack");

    public void ShowPuzzleNotice() => ShowNotice("PuzzleAttack");

    /// <summary>Holds the last notice up, fully visible, until it is put away.</summary>
    public void ShowHintTap()
    {
        // Without this stop, the pending fade would take the notice down while it should be held.
        alertRoutine?.Stop();
        PutHintAway();
        alertCanvasGroup.Alpha = 1;
    }

    /// <summary>Fades the notice out now: the player has got out of what it was about.</summary>
    public void PutNoticeAway()
    {
        alertRoutine?.Stop();
        alertRoutine = Run(FadeAlert(after: 0));
    }

    public void PlayShortProjectileWarning() => Run(BlinkWarning(repeats: 2));

    public void PlayLongProjectileWarning() => Run(BlinkWarning(repeats: 5));

    /// <summary>Runs a text, or the text under a key, across the ticker. False when the last one was too recent.</summary>
    public bool ShowNews(string message)
    {
        // True here means only that the caller need not try again; nothing is shown.
        if (Scenes.Active.Name == LevelNames.TutorialScene)
            return true;
        if (Time.Now <= lastNewsTickerShown + SecondsBetweenNews)
            return false;

        lastNewsTickerShown = Time.Now;
        newsTicker.Active = true;
        // A message with no entry, or an empty one, is shown as it stands, which lets callers pass
        // text already formatted.
        newsTickerText.Text = Texts.Has(message) && Texts.Get(message) is { Length: > 0 } text ? text : message;
        newsTickerAnimator.Fire("Show");
        return true;
    }

    void ShowNotice(string trigger)
    {
        animator.Fire(trigger);
        ShowAlert();
    }

    void ShowAlert()
    {
        PutHintAway();
        alertCanvasGroup.Alpha = 1;
        alertRoutine = Run(FadeAlert(after: AlertSeconds));
    }

    Steps FadeAlert(float after)
    {
        yield return Wait.Seconds(after);
        while (alertCanvasGroup.Alpha > 0)
        {
            // The clamp ends the fade at exactly zero, the value at which a waiting hint may
            // appear.
            alertCanvasGroup.Alpha = Mathx.Clamp01(alertCanvasGroup.Alpha - AlertFadePerFrame);
            yield return Wait.Frame;
        }
    }

    Steps BlinkWarning(int repeats)
    {
        for (int step = 0; step < repeats * Blink.Length; step++)
        {
            shotWarningIndicator.Alpha = Blink[step % Blink.Length];
            yield return Wait.Seconds(BlinkStepSeconds);
        }
        // The last step of a pulse leaves the alpha at 0.25, so it has to be cleared here.
        shotWarningIndicator.Alpha = 0;
    }
}
