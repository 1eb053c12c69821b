/*
 * Runs the intro on three timelines that BeginIntro starts side by side: Show plays the figures,
 * voices, captions and video; a chain of delays slides in the studio and later lowers the name
 * screen; and AskUntilNamed keeps asking for a name. SkipToName stops only the first and lowers
 * the name screen at once. The other two carry on, so LowerProjector has to cope with being called
 * twice.
 */
namespace Vantor.Game;

// The show that a new player sees before choosing a name.
public sealed partial class AgentSetup
{
    public const string VideoPath = "video/introclip.mp4";
    public const string AlienAct = "animation";
    public const string PresenterEntrance = "Intro";
    public const string PresenterPointing = "idle 3";
    public const string PresenterWaiting = "idle 1";

    const float StudioDelay = 4.5f;
    const float StudioSlideTime = 0.2f;
    const float NameDelay = 13.5f;
    const float ProjectorEntryTime = 0.5f;
    const float SecondsBetweenNameRequests = 3;

    static readonly Vector2 InTheWings = new(665, 0);
    static readonly Vector2 OutOfSight = new(0, 1000);

    public Element studioParent = null!;
    public Animator blixo = null!;

    /// <summary>The presenter.</summary>
    public Animator alienAnimation = null!;
    public SoundClip? AudioWelcome;
    public SoundClip? hestraWelcome;
    public SoundClip? hestraChoseName;
    public Node captionPanel = null!;
    public Label textCC = null!;
    public Element videoRect = null!;
    public VideoPlayer video = null!;
    public Node NameScreenNextButton = null!;
    public Element projectorAgentScreen = null!;

    Routine? show;

    public void SkipToName()
    {
        // Once the projector is down there is nothing left to skip.
        if (projectorAgentScreen.Node.Active)
            return;

        show?.Stop();
        Caption("intro.part4");
        alienAnimation.Fire(PresenterWaiting);
        videoRect.Node.Active = false;
        LowerProjector();
    }

    void BeginIntro()
    {
        // Must come before AskUntilNamed, whose loop ends as soon as this button is interactable.
        play_Button.Interactable = false;
        Run(AskUntilNamed());
        show = Run(Show());
        // The name screen comes down about 4.5 + 0.2 + 13.5 = 18.2 seconds in, just after Show
        // begins to slide the video away at about 18.1. Changing a wait in Show shifts the two
        // apart.
        RunAfter(
            StudioDelay,
            () =>
                Slide(studioParent, InTheWings, Vector2.Zero, StudioSlideTime)
                    .Then(() => RunAfter(NameDelay, LowerProjector))
        );
    }

    Steps AskUntilNamed()
    {
        yield return Wait.Frame;
        while (!play_Button.Interactable)
        {
            AskForName();
            yield return Wait.Seconds(SecondsBetweenNameRequests);
        }
    }

    Steps Show()
    {
        yield return Wait.Seconds(0.5f);
        Enter(blixo, AlienAct);
        yield return Wait.Seconds(0.37f);
        Say(AudioWelcome);
        Caption("intro.part1");
        yield return Wait.Seconds(3.11f);

        Enter(alienAnimation, PresenterEntrance);
        Say(hestraWelcome);
        yield return Wait.Seconds(0.5f);
        Caption("intro.part2");
        // Read before Slide, which moves the panel to its starting point at once; the same
        // position is needed again for the way out.
        Vector2 onAir = videoRect.Position;
        Slide(videoRect, OutOfSight, onAir, 0.75f);
        PlayVideo();
        yield return Wait.Seconds(4.5f);

        // The button appears about 9 seconds in, and LowerProjector hides it again.
        NameScreenNextButton.Active = true;
        Caption("intro.part3");
        yield return Wait.Seconds(5);

        alienAnimation.Fire(PresenterPointing);
        yield return Wait.Seconds(0.1f);
        Say(hestraChoseName);
        Caption("intro.part4");
        yield return Wait.Seconds(4);

        Slide(videoRect, onAir, OutOfSight, 2.5f);
        yield return Wait.Seconds(3);
        alienAnimation.Fire(PresenterWaiting);
    }

    void PlayVideo()
    {
        video.Play(VideoPath);
        Image screen = video.Require<Image>();
        // The picture is taken after Play and given the size of the video's own element.
        screen.Sprite = new Sprite { texture = video.Picture, size = video.Require<Element>().Size };
    }

    void LowerProjector()
    {
        NameScreenNextButton.Active = false;
        // An active projector is already down or on its way, so a second call must not restart the
        // slide from the top.
        if (!projectorAgentScreen.Node.Active)
            Slide(projectorAgentScreen, OutOfSight, Vector2.Zero, ProjectorEntryTime);
    }

    void Caption(string key) => (captionPanel.Active, textCC.Text) = (true, Texts.Get(key));

    static void Enter(Animator figure, string act)
    {
        if (!figure.Exists())
            return;
        // The figure is activated before its act is fired.
        figure.Node.Active = true;
        figure.Fire(act);
    }

    static void Say(SoundClip? line) => AudioManager.Instance?.GetAndPlayVoice(line, null, is2d: true);

    static Tween Slide(Element panel, Vector2 from, Vector2 to, float seconds)
    {
        (panel.Node.Active, panel.Position) = (true, from);
        // Returns the tween so that a caller can chain a step to its end, as BeginIntro does.
        return Tween.Value(panel.Node, from, to, seconds, position => panel.Position = position);
    }
}
