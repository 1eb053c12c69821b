namespace Vantor.Platform;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Starts a routine and runs its first step at once. It outlives disabling this component, and ends when the
    /// node is deactivated or destroyed; on such a node it never starts.
    /// </summary>
    public Routine Run(Steps steps) => IsOnActiveNode ? Routines.Start(steps, this) : Routine.Ended;

    /// <summary>Calls an action after some seconds of game time, as a routine of this component.</summary>
    public Routine RunAfter(float seconds, Action action)
    {
        return Run(WaitAndCall());

        Steps WaitAndCall()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., Routine last])
            last.Stop();
    }

    internal void Own(Routine routine) => (routines ??= []).Add(routine);

    internal void Disown(Routine routine) => routines!.Remove(routine);
}
