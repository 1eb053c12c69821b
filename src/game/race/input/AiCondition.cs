/*
 * Holds expected values for facts about a race and tests them against the value given to
 * ConditionMet. The generic base compares for equality, while floats and obstacle masks bring
 * their own test.
 */
namespace Vantor.Game;

/// <summary>One fact about a race. A bypassed condition is left out of comparisons.</summary>
public abstract class AiCondition
{
    public string ID = "";
    public bool bypass;
}

public abstract class AiCondition<T> : AiCondition
    where T : struct
{
    public T value;

    protected AiCondition(string id, bool bypass, T value) => (ID, this.bypass, this.value) = (id, bypass, value);

    /// <summary>
    /// Does not look at bypass, so the caller has to leave out bypassed conditions.
    /// </summary>
    public virtual bool ConditionMet(T other) => value.Equals(other);
}

public sealed class AiConditionBool(string ID, bool bypass, bool value) : AiCondition<bool>(ID, bypass, value);

public sealed class AiConditionInt(string ID, bool bypass, int value) : AiCondition<int>(ID, bypass, value);

public sealed class AiConditionFloat(string ID, bool bypass, float value) : AiCondition<float>(ID, bypass, value)
{
    public enum Evaluator
    {
        Greater,
        Less,
        Equal,
    }

    public Evaluator evaluator = Evaluator.Equal;

    /// <summary>
    /// Drops the sign of the stored value but not of the other: a stored -3 is Greater than 2, and
    /// a negative argument is never Equal.
    /// </summary>
    public override bool ConditionMet(float other) =>
        evaluator switch
        {
            Evaluator.Greater => MathF.Abs(value) > other,
            Evaluator.Less => MathF.Abs(value) < other,
            _ => MathF.Abs(value) == other,
        };
}

public sealed class AiConditionObstacleMask(string ID, bool bypass, ObstacleMask value)
    : AiCondition<ObstacleMask>(ID, bypass, value)
{
    /// <summary>
    /// One shared bit is enough: 0b011 meets 0b010, while a zero mask on either side meets nothing.
    /// </summary>
    public override bool ConditionMet(ObstacleMask other) => (other & value) != 0;
}
