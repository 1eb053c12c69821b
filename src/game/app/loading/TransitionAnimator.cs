namespace Vantor.Game;

/// <summary>The curtain that closes over a change of scene, with a hint and a growing bar. It stays for the whole run.</summary>
public sealed class TransitionAnimator : Component
{
    const float SecondsPerBar = 3;
    const float SplashSeconds = 2;

    public SoundClip? closingSound;
    public SoundClip? openingSound;
    public SoundClip? loungeMusic;
    public Node splashImage = null!;
    public Animator animator = null!;

    /// <summary>Blocks the menu while it waits for the sign-in.</summary>
    public Node TryingToConnectBlocker = null!;
    public Label hintText = null!;
    public int numberOfHints = 10;
    public Image laserObject = null!;

    Routine? closingLater;
    float laserDistance;

    public static TransitionAnimator? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Closed, or on its way there.</summary>
    public bool closed { get; private set; }

    public void ShowClosing()
    {
        if (closed)
            return;

        closed = true;
        animator.Fire("Close");
        AudioManager.Instance.GetAndPlaySFX(closingSound);
        laserDistance = 0;
        hintText.Text = Hints.Draw(numberOfHints);
    }

    public void ShowClosingDelayed(float delay)
    {
        if (closingLater is not null || closed)
            return;

        closingLater = RunAfter(
            delay,
            () =>
            {
                closingLater = null;
                ShowClosing();
            }
        );
    }

    /// <summary>Also calls off a delayed closing: a menu that comes back before it must not end up behind it.</summary>
    public void ShowOpening()
    {
        closingLater?.Stop();
        closingLater = null;
        if (!closed)
            return;

        closed = false;
        AudioManager.Instance.StopMusic();
        splashImage.Active = false;
        animator.Fire("Open");
    }

    public void ShowGlowTransition() => animator.Fire("GlowTransition");

    public void ShowSplash()
    {
        splashImage.Active = true;
        RunAfter(SplashSeconds, ShowClosing);
    }

    // The curtain's clips call these three.
    public void PlayAudioOpening() => AudioManager.Instance.GetAndPlaySFX(openingSound);

    public void PlayLoungeMusic() => AudioManager.Instance.GetAndPlayMusic(loungeMusic);

    public void PlayMusic() => BackgroundMusic.Instance?.PlayMusic();

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        splashImage.Active = false;
        Node.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (!closed)
            return;
        laserDistance += Time.Delta / SecondsPerBar;
        laserObject.Fill = Mathx.Clamp01(laserDistance);
    }
}
