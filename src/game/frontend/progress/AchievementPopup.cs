/*
 * Shows queued achievement notices one after another, and two adverts, from a single instance that
 * is kept across scenes. Callers add to the queue, and the loop started in OnCreate takes notices
 * from it, oldest first. The adverts bypass the queue: each grows into view when asked for and
 * hides when pressed.
 */
namespace Vantor.Game;

/// <param name="starNumber">The level that was reached, counted from 0.</param>
public readonly record struct AchievementNotice(string title, int starNumber);

/// <summary>Announces achievements one at a time, in any scene, and carries the game's two house adverts.</summary>
public sealed class AchievementPopup : Component
{
    const float SecondsOnShow = 3;
    const float SecondsToLeave = 1.5f;
    const float AdvertGrowSeconds = 0.5f;
    const int AwardAdvertCoins = 100;

    public Node advertForConsole = null!;
    public Node advertForVARNEL = null!;
    public Label descriptionText = null!;
    public Image starsImage = null!;
    public Sprite[] starSprites = [];
    public Animator popupAnimator = null!;
    public SoundClip? fanfare;

    readonly Queue<AchievementNotice> notices = [];

    public static AchievementPopup? Instance { get; private set; }

    public bool ShowsAdvert => advertForConsole.Active || advertForVARNEL.Active;

    public void QueueUpNotice(AchievementNotice notice) => notices.Enqueue(notice);

    public void ShowVarnelAdvert() => Grow(advertForVARNEL);

    public void ShowConsoleAdvert() => Grow(advertForConsole);

    public void VARNELAdvertPressed()
    {
        advertForVARNEL.Active = false;
        Services.Browser.Open(Services.Pages.Award);
        // This component outlives the menu's scene, so there may be no menu to pay through; the
        // payment is then skipped.
        MenuControl.instance.OrNull()?.Pay(Reward.Coins(AwardAdvertCoins));
    }

    public void ConsoleAdvertPressed()
    {
        advertForConsole.Active = false;
        Services.Browser.Open(Services.Pages.Console);
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            // A later copy goes before it can start a loop, so the first one alone serves the
            // queue.
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.KeepAcrossScenes();
        Run(ShowNotices());
    }

    Steps ShowNotices()
    {
        while (true)
        {
            yield return Wait.Until(() => notices.Count > 0);
            AchievementNotice notice = notices.Dequeue();
            descriptionText.Text = notice.title;
            // The level is used as an index, so 0 takes the first sprite.
            starsImage.Sprite = starSprites[notice.starNumber];
            popupAnimator.Fire("In");
            AudioManager.Instance.GetAndPlaySFX(fanfare);
            // A notice holds the loop for 3 + 1.5 = 4.5 seconds, the last part leaving time for
            // the exit animation.
            yield return Wait.Seconds(SecondsOnShow);
            popupAnimator.Fire("Out");
            yield return Wait.Seconds(SecondsToLeave);
        }
    }

    static void Grow(Node advert)
    {
        // The size is zeroed before the advert is switched on, or it could flash at its old size.
        advert.LocalScale = Vector3.Zero;
        advert.Active = true;
        Tween.Scale(advert, Vector3.One, AdvertGrowSeconds);
    }
}
