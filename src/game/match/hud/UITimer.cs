namespace Vantor.Game;

/// <summary>Shows the countdown to the start, and the seconds left once the first runner is home.</summary>
public sealed class UITimer : UIItem
{
    const float PulseScale = 2;
    const float PulseSeconds = 1;

    public Label countDownText = null!;
    public Label countDownText2 = null!;

    /// <summary>Holds the end countdown's text and its caption.</summary>
    public Node endCountdown = null!;

    /// <summary>The pictures of 1, 2 and 3.</summary>
    public Node[] numbers = [];
    public SoundClip? tick;
    public SoundClip? go;

    bool running;

    // Every runner passes every value on, and four ticks at once would be one loud one.
    int lastStartValue = -1;

    public static UITimer? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void Activate()
    {
        if (!running)
            FadeCanvasGroup(UIFade.In, immediate: false, disable: true);
        running = true;
    }

    /// <summary>A value of the start countdown.</summary>
    public void SetTimeSytleOne(int time)
    {
        if (time != lastStartValue && time <= numbers.Length)
            ShowStartValue(time);
        lastStartValue = time;
        EndAtZero(time);
    }

    /// <summary>A value of the end countdown.</summary>
    public void SetTimeSytleTwo(int time)
    {
        countDownText.Node.Active = false;
        endCountdown.Active = true;
        countDownText2.Show(time);
        EndAtZero(time);
    }

    protected override void OnCreate()
    {
        Instance = this;
        countDownText.Text = Log.Verbose ? Scenes.Active.Name[^6..] : "";
    }

    void ShowStartValue(int time)
    {
        foreach ((int index, Node number) in numbers.Index())
            number.Active = time == index + 1;
        countDownText.Text = time == 0 ? Texts.Get("text.go") : "";
        AudioManager.Instance.GetAndPlaySFX(time == 0 ? go : tick);
        if (time == 0)
            Run(Blend.Over(PulseSeconds, t => countDownText.Node.LocalScale = new Vector3(PulseScale * (1 - t))));
    }

    void EndAtZero(int time)
    {
        if (time != 0)
            return;
        running = false;
        FadeCanvasGroup(UIFade.Out, immediate: false, disable: true);
    }
}
