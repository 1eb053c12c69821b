namespace Vantor.Game;

/// <summary>How a computer driver rates a lane: higher for obstacles that are few, far and low.</summary>
public static class LaneWeights
{
    /// <summary>A lane with nothing in it, short of a lane whose obstacles have no height at all.</summary>
    public const float Empty = float.MaxValue / 2;

    const float SlideBonus = 0.5f;
    const float Nearest = 0.01f;

    public static float OfObstacles(IReadOnlyList<(float Distance, bool IsSlide, float Height)> obstacles)
    {
        if (obstacles.Count == 0)
            return Empty;

        (float sum, float height) = (0, 0);
        foreach ((float distance, bool isSlide, float obstacleHeight) in obstacles)
        {
            sum += MathF.Log10(MathF.Max(Nearest, distance)) + (isSlide ? SlideBonus : 0);
            height += obstacleHeight;
        }
        return (sum + 1 / (height * height)) / obstacles.Count;
    }
}
