namespace Vantor.Platform;

// Names that the state machine does not know are ignored, and read as 0.
public sealed partial class Animator
{
    public IReadOnlyList<AnimationParameter> Parameters => machine.parameters;

    float[] Values => field ??= new float[machine.parameters.Count];
    bool[] Consumed => field ??= new bool[machine.parameters.Count];

    public bool Has(string parameter) => IndexOf(parameter) >= 0;

    /// <summary>Sets a trigger, which stays set until a transition uses it or it is reset.</summary>
    public void Fire(string trigger) => Set(trigger, true);

    public void Reset(string trigger) => Set(trigger, false);

    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    public void Set(string parameter, float value)
    {
        if (IndexOf(parameter) is >= 0 and int index)
            (Values[index], Consumed[index]) = (value, false);
    }

    public bool IsSet(string parameter) => ValueOf(parameter) != 0;

    public float ValueOf(string parameter) => IndexOf(parameter) is >= 0 and int index ? Values[index] : 0;

    internal bool Holds(AnimationCondition[] conditions, bool needsTrigger)
    {
        foreach (AnimationCondition condition in conditions)
        {
            if (Values[condition.Parameter] != condition.Value)
                return false;
            needsTrigger &= !IsTrigger(condition);
        }
        return !needsTrigger;
    }

    /// <summary>Marks triggers as used. They stay set for the rest of the step, so that every layer sees them.</summary>
    internal void Consume(AnimationCondition[] conditions)
    {
        foreach (AnimationCondition condition in conditions)
            Consumed[condition.Parameter] = IsTrigger(condition);
    }

    void ClearConsumedTriggers()
    {
        for (int i = 0; i < Consumed.Length; i++)
            if (Consumed[i])
                (Values[i], Consumed[i]) = (0, false);
    }

    bool IsTrigger(AnimationCondition condition) =>
        machine.parameters[condition.Parameter].Kind == ParameterKind.Trigger;

    int IndexOf(string parameter)
    {
        for (int i = 0; i < machine.parameters.Count; i++)
            if (machine.parameters[i].Name == parameter)
                return i;
        return -1;
    }
}
