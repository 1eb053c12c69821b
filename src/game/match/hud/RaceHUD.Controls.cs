namespace Vantor.Game;

public sealed partial class RaceHUD
{
    const float BoostPerSegment = 0.25f;
    const int PickupsWithHint = 3;

    /// <summary>How long an item's hint stays up.</summary>
    public const float HintSeconds = 4;

    // The beats of the glows, in swings a second.
    const float CeleryBeat = 1;
    const float FullBeat = 0.5f;
    const float ButtonBeat = 0.75f;

    public Node powerupGroup = null!;
    public Image powerupImage = null!;
    public Label powerupCount = null!;
    public Label HintEquipmentName = null!;
    public Label HintEquipmentHint = null!;

    /// <summary>In the order they fill.</summary>
    public Image[] BoostImages = [];
    public Image[] BoostHighlightImages = [];
    public FadeGroup BoostButtonGroup = null!;
    public Image BoostButtonHighlight = null!;

    RunnerInputPlayer? playerInput;
    bool boostFull;
    bool celeryOn;

    /// <summary>The item whose hint waits for the notice on show to go.</summary>
    string? waitingHint;
    string? shownHint;
    float hintShownAt;

    public void UsePowerup() => playerInput?.ActiveCommand = TouchCommand.Tap;

    public void SpeedUpButtonPress() => RunnerControllerPlayer.MainRunnerController?.run?.speedProtoOnTillEmpty();

    public void SpeedUpButtonRelease() => RunnerControllerPlayer.MainRunnerController?.run?.speedProtoOff();

    public void setBoostImages(float value, bool celeryOn)
    {
        (this.celeryOn, boostFull) = (celeryOn, value == 1);
        for (int i = 0; i < BoostImages.Length; i++)
            BoostImages[i].Node.Active = value >= (i + 1) * BoostPerSegment;
    }

    /// <summary>Shows the held item and its charges; none hides it.</summary>
    public void ShowPowerupIcon(int count, Sprite? picture)
    {
        powerupGroup.Active = count != 0;
        powerupImage.Sprite = picture;
        powerupCount.Show(count);
    }

    /// <summary>Explains an item the first few times that the player picks it up, once no notice is on show.</summary>
    public void EquipmentEquipped(string code)
    {
        if (Backend.getEquipmentPickedUpTimes(code) < PickupsWithHint)
            waitingHint = code;
        Backend.incrementEquipmentPickedUpTimes(code);
    }

    void ShowWaitingHint()
    {
        if (waitingHint is not { } code || alertCanvasGroup.Alpha > 0)
            return;

        (HintEquipmentName.Key, HintEquipmentHint.Key) = ($"name.{code}", $"hint.{code}");
        animator.Fire("HintEquipment");
        (shownHint, hintShownAt, waitingHint) = (code, Time.Now, null);
    }

    /// <summary>A notice is the more urgent: a hint on show gives way to it, and comes back once it has gone.</summary>
    void PutHintAway()
    {
        if (shownHint is not { } code || Time.Now - hintShownAt >= HintSeconds)
            return;

        animator.Fire("HintAway");
        (waitingHint, shownHint) = (waitingHint ?? code, null);
    }

    // On the real clock, so that a full bar still pulses while a tutorial pad holds the race still.
    static float Glow(float beat) => (MathF.Sin(MathF.Tau * beat * Time.RealNow) + 1) / 2;

    void GlowBoost()
    {
        float glow =
            boostFull ? Glow(FullBeat)
            : celeryOn ? Glow(CeleryBeat)
            : 0;
        foreach (Image highlight in BoostHighlightImages)
            highlight.Alpha = glow;
        BoostButtonHighlight.Alpha = boostFull ? Glow(ButtonBeat) : 0;
        if (boostFull)
            BoostButtonGroup.Alpha = 1;
    }
}
