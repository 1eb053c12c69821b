namespace Vantor.Game;

public sealed partial class RunBehavior
{
    const float BoostFactor = 2;
    const float BoostDrainRate = 2;

    /// <summary>Multiplied by the runner's place, so that those behind can boost more often.</summary>
    const float BoostFillRate = 0.1f;
    const float LeastToBoost = 0.25f;

    float speedProtoModifier = 1;
    bool speedProtoActiveTillEmpty;
    bool reportedEmpty;

    /// <summary>The boost bar, from 0 to 1.</summary>
    public float SpeedProtoVal { get; private set; } = 0.6f;

    public bool isSpeedProtoOn { get; private set; }

    public void RefillSpeedProto()
    {
        SpeedProtoVal = 1;
        ShowBoostBar();
    }

    /// <summary>Boosts without a held touch until the bar is empty.</summary>
    public void speedProtoOnTillEmpty() => speedProtoActiveTillEmpty = true;

    public void speedProtoOff() => isSpeedProtoOn = false;

    /// <summary>Burns what is in the bar and keeps it from filling until <see cref="FreeBoostBar"/>.</summary>
    public void DepleteBoostBar()
    {
        speedProtoOnTillEmpty();
        runnerController.modifierStats.boostFillRate = 0;
    }

    public void FreeBoostBar() => runnerController.modifierStats.boostFillRate = 1;

    void UpdateBoost()
    {
        if (isSpeedProtoOn && SpeedProtoVal > 0)
            SpeedProtoVal -= BoostDrainRate * Time.Delta;
        else
        {
            (isSpeedProtoOn, speedProtoModifier) = (false, 1);
            int place = RaceHUD.Instance?.GetRacePlacement(runnerController.lobbyId) ?? 1;
            SpeedProtoVal += Time.Delta * BoostFillRate * place * runnerController.modifierStats.boostFillRate;
        }
        SpeedProtoVal = Mathx.Clamp01(SpeedProtoVal);

        if (input.isTouchHeld || speedProtoActiveTillEmpty)
            RequestBoost();
        else
            isSpeedProtoOn = reportedEmpty = false;

        if (isSpeedProtoOn && runnerController.IsLocalHuman)
            AchievementController.Instance.AddEntry(AchievementEntry.boostDistance, speed * Time.Delta);
        ShowBoostBar();
    }

    void RequestBoost()
    {
        if (SpeedProtoVal > LeastToBoost || isSpeedProtoOn)
        {
            // Once the bar has run dry under a held touch, the stutter of boosts that follows keeps quiet.
            if (!isSpeedProtoOn && !reportedEmpty)
                audioController?.PlayBoost();
            (isSpeedProtoOn, speedProtoModifier) = (true, BoostFactor);
            return;
        }

        speedProtoActiveTillEmpty = false;
        if (!reportedEmpty)
            audioController?.PlayExhausted();
        if (!reportedEmpty && runnerController.IsLocalHuman)
            AnalyticWrapper.S_SendEvent("speedBostEmptied");
        reportedEmpty = true;
    }

    void ShowBoostBar()
    {
        if (runnerController.IsLocalHuman)
            RaceHUD.Instance?.setBoostImages(
                SpeedProtoVal,
                runnerController.equipmentBehavior!.GetCard?.Name == CardNames.SmartCelery
            );
    }
}
