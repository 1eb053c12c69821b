namespace Vantor.Game;

/// <summary>Turns the progress of the four seats into places.</summary>
public static class Standings
{
    /// <summary>The place that the rules of the race use. Tied seats share the worse one.</summary>
    public static int Place(ReadOnlySpan<float> progress, int seat)
    {
        int place = progress.Length;
        foreach (float other in progress)
            if (other < progress[seat])
                place--;
        return place;
    }

    /// <summary>The place that is shown. Of tied seats the later gets the better one, so no two are the same.</summary>
    public static int Rank(ReadOnlySpan<float> progress, int seat) =>
        Place(progress, seat) - progress[..seat].Count(progress[seat]);
}
