namespace Vantor.Game;

/// <summary>Changes the runner's stats until its time is up or it has taken its last knock.</summary>
public class PassiveEquipment : Equipment
{
    const float FlickerStep = 0.15f;
    const int FlickerSteps = 9;

    /// <summary>The command that putting it on gives the runner.</summary>
    public TouchCommand simulatedCommand;

    /// <summary>Loops after the main clip for as long as the item lasts.</summary>
    public SoundClip? secondaryAudioClip;

    /// <summary>Whether it blinks shortly before it runs out.</summary>
    public bool flickerOut;

    List<MeshRenderer> renderers = [];
    int currentImpactCounter;
    float timeStarted;

    public override void Equip(RunnerController runner)
    {
        base.Equip(runner);
        (isTimed, timeStarted) = (true, Time.Now);
        renderers = Node.GetAllInChildren<MeshRenderer>();
        ResetCard();

        if (secondaryAudioClip is null)
            AudioManager.Instance.GetAndPlaySFX(mainAudioClip, runner.Node);
        else
            AudioManager.Instance.GetAndPlaySFX(mainAudioClip, secondaryAudioClip, Node, Stats.effectDuration);

        runner.modifierStats = WithTenacityFloor(Stats.addedStats, runner.characterCard!.statsCurrent);
        if (simulatedCommand == TouchCommand.Swipe_up)
            runner.jump!.jumpFromJetBoots();
        else
            runner.runnerInput!.ActiveCommand = simulatedCommand;
    }

    public override void ResetCard() => (currentImpactCounter, Charges) = (Stats.impactCount, Stats.effectDuration);

    /// <summary>Counts a knock, and tells whether it was the last that the item could take.</summary>
    public bool ReduceImpactCount() => --currentImpactCounter <= 0;

    public void SetRenderer(bool enabled)
    {
        foreach (MeshRenderer renderer in renderers)
            renderer.Enabled = enabled;
    }

    /// <summary>Whether an item that blinks out shows with so many seconds left.</summary>
    public static bool ShowsWith(float secondsLeft) =>
        Mathx.FloorToInt(secondsLeft / FlickerStep) is var step && (step is < 0 or >= FlickerSteps || step % 2 == 0);

    protected override void OnUpdate()
    {
        if (!runnerController.Exists())
        {
            Enabled = false;
            return;
        }

        SpendTime();
        if (flickerOut)
            SetRenderer(ShowsWith(timeStarted + Stats.effectDuration - Time.Now));
    }

    protected override void OnDestroy() => runnerController?.modifierStats = CharacterStats.Base;

    static CharacterStats WithTenacityFloor(CharacterStats added, CharacterStats own) =>
        added with
        {
            collisionTenacity = MathF.Max(added.collisionTenacity, -own.collisionTenacity),
            bulletTenacity = MathF.Max(added.bulletTenacity, -own.bulletTenacity),
        };
}

/// <summary>A passive item that neither knocks nor pads and traps take away.</summary>
public sealed class PassiveCharStats : PassiveEquipment;
