namespace Vantor.Platform;

/// <summary>Runs one layer of a state machine for one animator.</summary>
sealed class LayerPlayer(Animator animator, AnimationLayer layer)
{
    const int NotStarted = -1;

    readonly StateHook[][] hooks = [.. layer.states.Select(state => state.hooks.Select(hook => hook.Copy()).ToArray())];
    int current = NotStarted;
    float fadeSeconds;
    float fadeElapsed;

    public AnimationLayer Layer => layer;
    public float Weight { get; set; } = layer.weight;
    public AnimationState State => layer.states[Math.Max(0, current)];
    public float Progress { get; private set; }

    /// <summary>How far the current state has taken over from the pose in which the last one was left.</summary>
    public float Fade => fadeElapsed >= fadeSeconds ? 1 : Mathx.SmoothStep(0, 1, fadeElapsed / fadeSeconds);

    public LayerPose Pose { get; } = new();

    public void Advance(float seconds)
    {
        if (current == NotStarted)
            Enter(0, fade: 0);
        foreach (AnimationTransition transition in layer.transitions)
        {
            if (!IsOpen(transition))
                continue;
            animator.Consume(transition.Conditions);
            Enter(transition.To, transition.Fade);
            break;
        }

        float before = Progress;
        fadeElapsed += seconds;
        Progress += seconds * (State.steady ? 1 : animator.Speed) / (State.clip?.seconds ?? 1);
        if (State.clip is { } clip && Weight > 0)
            animator.RaiseEvents(clip, before, Progress);
        if (current != NotStarted)
            foreach (StateHook hook in hooks[current])
                Log.Guard((hook, animator, Progress), static call => call.hook.OnUpdate(call.animator, call.Progress));
    }

    public void Enter(int state, float fade)
    {
        Leave();
        Pose.Hold();
        (current, fadeSeconds, fadeElapsed) = (state, fade, 0);
        foreach (StateHook hook in hooks[state])
            Log.Guard((hook, animator), static call => call.hook.OnEnter(call.animator));
    }

    public void Leave()
    {
        int left = current;
        (current, Progress) = (NotStarted, 0);
        if (left != NotStarted)
            foreach (StateHook hook in hooks[left])
                Log.Guard((hook, animator), static call => call.hook.OnExit(call.animator));
    }

    bool IsOpen(AnimationTransition transition)
    {
        if (
            (transition.From != current && transition.From != AnimationTransition.AnyState)
            || (transition.AtEnd && Progress < 1)
        )
            return false;

        // Only a trigger restarts a state from anywhere: a flag would do so on every frame.
        bool restarts = transition.From == AnimationTransition.AnyState && transition.To == current;
        return animator.Holds(transition.Conditions, needsTrigger: restarts);
    }
}
