namespace Vantor.Game;

/// <summary>A state in which a pad holds the runner back, and all that its player can do is tap to get through.</summary>
public abstract class HazardBehavior : BaseBehavior
{
    const float StartDelay = 0.1f;

    /// <summary>A player still tapping wildly on the way out should not fire the held item.</summary>
    const float TapsIgnoredAfter = 1;

    Routine? starting;

    protected bool IsActive { get; private set; }

    protected RunBehavior rb => runnerController.run!;

    protected void Enter()
    {
        ToggleScripts(false);
        starting?.Stop();
        starting = RunAfter(
            StartDelay,
            () =>
            {
                IsActive = true;
                Begin();
            }
        );
    }

    protected void Leave()
    {
        starting?.Stop();
        IsActive = false;
        End();
        ToggleScripts(true);
        input.SuppressTaps(TapsIgnoredAfter);
    }

    protected abstract void Begin();

    protected abstract void End();

    /// <summary>One frame of the state. Any command counts as a tap.</summary>
    protected abstract void Struggle(bool tapped);

    protected override void AddToggleScripts() =>
        ScriptsToToggle.AddRange(
            runnerController.strafe,
            runnerController.jump,
            runnerController.slide,
            runnerController.equipmentBehavior
        );

    protected override void OnUpdate()
    {
        if (!IsActive)
            return;

        bool tapped = input.ActiveCommand != TouchCommand.None;
        input.ResetActiveCommand();
        Struggle(tapped);
    }
}
