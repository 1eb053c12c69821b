namespace Vantor.Game;

/// <summary>
/// A trigger volume that acts on the runners this peer owns. Only a runner's own collider counts, so whatever it
/// wears or rides, it enters and leaves once.
/// </summary>
public abstract class RunnerZone : Component
{
    protected abstract void OnRunnerEnter(RunnerController runner);

    protected virtual void OnRunnerLeave(RunnerController runner) { }

    protected override void OnContact(Collider other)
    {
        if (other.Get<RunnerController>() is { IsOwned: true } runner)
            OnRunnerEnter(runner);
    }

    protected override void OnContactEnd(Collider other)
    {
        if (other.Get<RunnerController>() is { IsOwned: true } runner)
            OnRunnerLeave(runner);
    }
}
