namespace Vantor.Game;

/// <summary>One way of moving, or one status, of a runner. Behaviours exist only on the peer that owns the runner.</summary>
public abstract class BaseBehavior : Component
{
    List<Component?>? scriptsToToggle;
    bool holding;

    /// <summary>While set, the status refuses to start.</summary>
    public bool byPass { get; set; }

    public RunnerController runnerController { get; private set; } = null!;

    protected RunnerInput input => runnerController.runnerInput!;
    protected CharacterCard characterCard => runnerController.characterCard!;

    /// <summary>Missing, like the rest of the model, until shortly before the countdown.</summary>
    protected Animator? modelAnimator => runnerController.modelAnimator;
    protected CharacterInfo? info => runnerController.charInfo;
    protected AudioController? audioController => runnerController.audioController;

    /// <summary>The sibling behaviours that this one switches off while it is active.</summary>
    protected List<Component?> ScriptsToToggle
    {
        get
        {
            if (scriptsToToggle is null)
            {
                scriptsToToggle = [];
                AddToggleScripts();
            }
            return scriptsToToggle;
        }
    }

    /// <summary>Starts the status.</summary>
    public virtual void Initialize() => Enabled = true;

    /// <summary>
    /// Whether it keeps a sibling off: from the moment it switches its list off until it switches it on again. A
    /// sibling comes back only when nothing holds it, whichever of two overlapping statuses ends first.
    /// </summary>
    public virtual bool Holds(Component behavior) => holding && ScriptsToToggle.Contains(behavior);

    /// <summary>Switches the siblings off or on; on, only those that nothing else holds off.</summary>
    public void ToggleScripts(bool state)
    {
        holding = !state;
        foreach (Component? script in ScriptsToToggle)
            if (script.Exists() && !(state && runnerController.IsHeldBack(script)))
                script.Enabled = state;
    }

    protected virtual void AddToggleScripts() { }

    protected override void OnCreate() => runnerController = Require<RunnerController>();
}
