namespace Vantor.Game;

public sealed partial class RunBehavior
{
    const float GlobalSpeedModifier = 1.1f;
    const float SpeedToAnimSpeedScale = 2 / 13f;
    const float SlowestStride = 0.9f;

    /// <summary>How far above its own top speed the player's runner must be to leave speed streaks.</summary>
    const float StreakMargin = 1.05f;

    Routine? speedAlterRoutine;
    float timedModifier = 1;
    float hotdogModifier = 1;

    /// <summary>In units a second.</summary>
    public float speed { get; set; }

    /// <summary>The runner's place on its speed curve.</summary>
    public float accelerationPoint { get; set; }

    /// <summary>Multiplies the speed for a time, at once or by gliding to the factor. It replaces an earlier change.</summary>
    public void AlterSpeed(float time, float modifier, bool lerp)
    {
        speedAlterRoutine?.Stop();
        speedAlterRoutine = Run(Alter(timedModifier));

        Steps Alter(float start)
        {
            timedModifier = modifier;
            yield return lerp
                ? Wait.For(Blend.Over(time, progress => timedModifier = Mathx.Lerp(start, modifier, progress)))
                : Wait.Seconds(time);
            timedModifier = 1;
        }
    }

    public void SetHotDogModifier(float windModifier) => hotdogModifier = windModifier;

    // A routine, because the runner goes on gathering pace while a status has this component switched off.
    Steps SpeedUp()
    {
        while (!runnerController.HasFinished)
        {
            if (IsRacing)
            {
                Accelerate();
                ShowSpeed();
            }
            yield return Wait.EndOfFrame;
        }
        info?.particleSystemSpeed?.Stop();
    }

    void Accelerate()
    {
        CharacterStats card = characterCard.statsCurrent;
        CharacterStats modifier = runnerController.modifierStats;
        accelerationPoint += (card.acceleration + modifier.acceleration) * TimeScaleManager.GameplayDelta;
        accelerationPoint = MathF.Max(
            card.minSpeed * modifier.minSpeed,
            MathF.Min(accelerationPoint, card.maxSpeed * modifier.maxSpeed)
        );
        speed = SpeedAt(accelerationPoint) * speedProtoModifier * timedModifier * jamModifier * hotdogModifier;
    }

    float SpeedAt(float point) => GlobalSpeedModifier * runnerController.speedCurve.Evaluate(point);

    void ShowSpeed()
    {
        // A status that switches the animator off stops it; the speed travels, so the other peers see it stop too.
        modelAnimator?.Speed =
            modelAnimator is { Enabled: false } ? 0
            : hotdogModifier != 1 ? hotdogModifier
            : jamModifier != 1 ? jamAnimSpeed
            : MathF.Max(SlowestStride, SpeedToAnimSpeedScale * speed);

        if (runnerController.IsLocalHuman)
            info?.particleSystemSpeed?.SetPlaying(speed > SpeedAt(characterCard.statsCurrent.maxSpeed) * StreakMargin);
    }
}
