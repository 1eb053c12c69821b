namespace Vantor.Game;

/// <summary>Shows the start line through a camera of its own while the runners beam in.</summary>
public sealed class StartLineAnimator : Component
{
    public const float IntroSeconds = 7;

    /// <summary>The count of the host's countdown at which the intro is due.</summary>
    public const int IntroCount = 9;

    public Node introCameraObject = null!;

    Camera? raceCamera;
    Routine? c_showCameraAnimation;

    public static StartLineAnimator? instance { get; private set; }

    /// <summary>Every runner asks for it; the first one counts.</summary>
    public void TriggerStartCameraAnimation()
    {
        if (raceCamera is not null)
            c_showCameraAnimation ??= Run(ShowIntro(raceCamera));
    }

    protected override void OnFirstFrame() => (instance, raceCamera) = (this, CameraControl.Instance?.cameraMain);

    static void Cut(Node from, Node to, Camera view)
    {
        to.Active = true;
        AudioManager.Instance?.cameraChangeEvent(view.Node);
        from.Active = false;
    }

    /// <summary>Runs from where it would be by now, so that it ends just before the start however late its cue came.</summary>
    Steps ShowIntro(Camera race)
    {
        float late = RunnerController.SecondsLate(IntroCount);
        bool isShown = late < IntroSeconds;
        if (isShown)
        {
            Camera intro = introCameraObject.GetInChildren<Camera>()!;
            intro.sky = race.sky;
            Cut(race.Node, introCameraObject, intro);
            introCameraObject.Get<Animator>()?.Skip(late);
            yield return Wait.Seconds(IntroSeconds - late);
        }
        GameController.Instance?.AnnounceRaceView();
        if (isShown)
            Cut(introCameraObject, race.Node, race);
    }
}
