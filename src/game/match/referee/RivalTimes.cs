namespace Vantor.Game;

/// <summary>Who beat whom, for the trophies, as the backend counts it too.</summary>
public static class RivalTimes
{
    /// <summary>
    /// The rivals that a runner beat: each other runner that was still in the race when it crossed the line, and
    /// that crossed later or not at all. Each rival counts once, however few are left.
    /// </summary>
    /// <param name="seats">By seat in the race: the finish time, or <see cref="RunnerServer.NoFinish"/>, and when the
    /// runner left, in race time, or infinity while it is there.</param>
    public static int Beaten(IReadOnlyList<(float Finish, float Left)> seats, int runner) =>
        seats
            .Index()
            .Count(rival =>
                rival.Index != runner
                && seats[runner].Finish < rival.Item.Finish
                && rival.Item.Left >= seats[runner].Finish
            );
}
