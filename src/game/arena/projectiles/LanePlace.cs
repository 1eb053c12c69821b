namespace Vantor.Game;

/// <summary>Where a shot that follows the track starts, and how fast it goes.</summary>
public readonly record struct LanePlace(string SplineName, float Lane, float T, float Height, float Speed)
{
    public bool IsFinite =>
        float.IsFinite(Lane) && float.IsFinite(T) && float.IsFinite(Height) && float.IsFinite(Speed);
}
