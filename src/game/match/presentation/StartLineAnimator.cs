namespace Vantor.Game;

/// <summary>Shows the start line through a camera of its own while the runners beam in.</summary>
public sealed class StartLineAnimator : Component
{
    public const float IntroSeconds = 7;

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

    Steps ShowIntro(Camera race)
    {
        Camera intro = introCameraObject.GetInChildren<Camera>()!;
        intro.sky = race.sky;
        Cut(race.Node, introCameraObject, intro);
        yield return Wait.Seconds(IntroSeconds);
        GameController.Instance?.AnnounceRaceView();
        Cut(introCameraObject, race.Node, race);
    }
}
