namespace Vantor.Game;

/// <summary>A state in which a pad holds the runner back, and all that its player can do is tap to get through.</summary>
public abstract class HazardBehavior : BaseBehavior
{
    const float StartDelay = 0.1f;

    /// <summary>A player still tapping wildly on the way out should not fire the held item.</summary>
    const float TapsIgnoredAfter = 1;

    Routine? starting;
    bool holding;

    protected bool IsActive { get; private set; }

    protected RunBehavior rb => runnerController.run!;

    /// <summary>
    /// Whether the state keeps a behaviour off, from the moment the runner steps in, so that a status ending meanwhile
    /// does not set it going again.
    /// </summary>
    public bool Holds(Component behavior) => holding && ScriptsToToggle.Contains(behavior);

    protected void Enter()
    {
        holding = true;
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
        IsActive = holding = false;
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
