namespace Vantor.Platform;

/// <summary>Game code that hangs on an animation state. Each animator works with a copy of its own.</summary>
public abstract class StateHook
{
    public virtual void OnEnter(Animator animator) { }

    /// <param name="progress">Passes of the state's clip so far: 0.5 is halfway through the first.</param>
    public virtual void OnUpdate(Animator animator, float progress) { }

    /// <summary>Runs when the state is left, be it finished or interrupted.</summary>
    public virtual void OnExit(Animator animator) { }

    internal StateHook Copy() => (StateHook)MemberwiseClone();
}
