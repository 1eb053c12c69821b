namespace Vantor.Content;

/// <summary>
/// Builds a state machine. States are named after their clips and each layer starts in its first; parameters come
/// into being when they are first named.
/// </summary>
public sealed class Machine(string name)
{
    const float UsualFade = 0.12f;

    readonly StateMachine machine = new() { Name = name, layers = [new() { name = "Base" }] };

    AnimationLayer Current => machine.layers[^1];

    /// <summary>An animator that plays one clip and knows nothing else.</summary>
    public static Animator Playing(Clip clip) => new Machine(clip.Name).State(clip).ToAnimator();

    public static When Fired(string trigger) => new(trigger, ParameterKind.Trigger, 1);

    public static When Flag(string flag, bool value = true) => new(flag, ParameterKind.Bool, value ? 1 : 0);

    public static When Number(string number, int value) => new(number, ParameterKind.Int, value);

    /// <summary>Begins a layer, to which the following states and transitions belong.</summary>
    public Machine Layer(string layer, float weight = 1, bool adds = false)
    {
        machine.layers.Add(
            new AnimationLayer
            {
                name = layer,
                weight = weight,
                adds = adds,
            }
        );
        return this;
    }

    /// <summary>A state that drives nothing.</summary>
    public Machine Rest(string state = "Rest") => Add(new AnimationState { name = state });

    public Machine State(Clip clip, params StateHook[] hooks) =>
        Add(
            new AnimationState
            {
                name = clip.Name,
                clip = clip,
                hooks = [.. hooks],
            }
        );

    /// <summary>A state that keeps its pace whatever the animator's speed.</summary>
    public Machine Steady(Clip clip, params StateHook[] hooks)
    {
        State(clip, hooks).Current.states[^1].steady = true;
        return this;
    }

    /// <summary>Mixes a second clip into the last state as a parameter goes from 0 to 1.</summary>
    public Machine BlendingTo(Clip other, string parameter)
    {
        Current.states[^1].otherClip = other;
        Current.states[^1].blendParameter = IndexOf(parameter, ParameterKind.Float);
        return this;
    }

    /// <summary>A state that a trigger starts from anywhere; it keeps its last pose unless another is to follow.</summary>
    public Machine On(string trigger, Clip clip, string? then = null, float fade = 0)
    {
        State(clip).FromAny(clip.Name, fade, Fired(trigger));
        return then is null ? this : Then(clip.Name, then, fade);
    }

    public Machine FromAny(string to, params When[] conditions) => FromAny(to, UsualFade, conditions);

    public Machine FromAny(string to, float fade, params When[] conditions) =>
        Link(AnimationTransition.AnyState, to, fade, atEnd: false, conditions);

    public Machine Go(string from, string to, params When[] conditions) => Go(from, to, UsualFade, conditions);

    public Machine Go(string from, string to, float fade, params When[] conditions) =>
        Link(StateIndex(from), to, fade, atEnd: false, conditions);

    /// <summary>Goes on when the first state's clip has finished.</summary>
    public Machine Then(string from, string to, float fade = UsualFade) =>
        Link(StateIndex(from), to, fade, atEnd: true, []);

    public Machine Then(string from, string to, When condition) =>
        Link(StateIndex(from), to, UsualFade, atEnd: true, [condition]);

    public StateMachine Build() => machine;

    public Animator ToAnimator() => new() { machine = machine };

    Machine Add(AnimationState state)
    {
        Current.states.Add(state);
        return this;
    }

    Machine Link(int from, string to, float fade, bool atEnd, When[] conditions)
    {
        AnimationCondition[] tests =
        [
            .. conditions.Select(c => new AnimationCondition(IndexOf(c.Name, c.Kind), c.Value)),
        ];
        Current.transitions.Add(new AnimationTransition(from, StateIndex(to), fade, atEnd, tests));
        return this;
    }

    int StateIndex(string state) =>
        Current.states.FindIndex(found => found.name == state) is >= 0 and int index
            ? index
            : throw new ArgumentException($"Layer {Current.name} of {name} has no state {state} yet.", nameof(state));

    int IndexOf(string parameter, ParameterKind kind)
    {
        var wanted = new AnimationParameter(parameter, kind);
        if (!machine.parameters.Contains(wanted))
            machine.parameters.Add(wanted);
        return machine.parameters.IndexOf(wanted);
    }

    public readonly record struct When(string Name, ParameterKind Kind, float Value);
}
