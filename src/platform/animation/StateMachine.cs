namespace Vantor.Platform;

/// <summary>Which clips an <see cref="Animator"/> plays when. Later layers lie over earlier ones.</summary>
public sealed class StateMachine : Asset
{
    public List<AnimationParameter> parameters = [];
    public List<AnimationLayer> layers = [];
}

/// <summary>The numbers travel between peers.</summary>
public enum ParameterKind
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

public sealed record AnimationParameter(string Name, ParameterKind Kind)
{
    /// <summary>The same on every peer, and always negative, which leaves small numbers free for other uses.</summary>
    public int Hash
    {
        get
        {
            int hash = 0;
            foreach (char letter in Name)
                hash = unchecked(hash * 31 + letter);
            return hash | int.MinValue;
        }
    }
}

public sealed class AnimationLayer
{
    public string name = "";
    public float weight = 1;

    /// <summary>Whether its poses add to those beneath it instead of replacing them.</summary>
    public bool adds;

    /// <summary>The layer starts in the first.</summary>
    public List<AnimationState> states = [];

    /// <summary>The first that is open is taken.</summary>
    public List<AnimationTransition> transitions = [];
}

public sealed class AnimationState
{
    public string name = "";

    /// <summary>None leaves everything to the layers beneath.</summary>
    public Clip? clip;

    /// <summary>Mixed in as <see cref="blendParameter"/> goes from 0 to 1.</summary>
    public Clip? otherClip;
    public int blendParameter;

    /// <summary>Whether the state keeps its own pace whatever the animator's speed.</summary>
    public bool steady;
    public List<StateHook> hooks = [];
}

/// <param name="From">The index of a state, or <see cref="AnyState"/>.</param>
/// <param name="Fade">The seconds over which the old pose gives way.</param>
/// <param name="AtEnd">Whether it waits for the old state's clip to finish.</param>
public sealed record AnimationTransition(int From, int To, float Fade, bool AtEnd, AnimationCondition[] Conditions)
{
    public const int AnyState = -1;
}

/// <summary>Holds while the parameter with that index has the value; a flag or trigger that is set has 1.</summary>
public readonly record struct AnimationCondition(int Parameter, float Value);
