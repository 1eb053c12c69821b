namespace Vantor.Game;

/// <summary>When the game reminds a player of what is waiting. Times are the device's local ones.</summary>
public static class Reminders
{
    const int DaysAhead = 4;
    const int SundayHour = 11;
    const int WeekdayHour = 18;
    const int LatestHour = 20;

    public static readonly Reward AnotherMission = new(7, TimeSpan.FromHours(3), LookAheadHours: 3);
    public static readonly Reward MissionPrize = new(8, TimeSpan.FromMinutes(30), LookAheadHours: 1);
    public static readonly Reward AchievementPrize = new(9, TimeSpan.FromHours(3), LookAheadHours: 3);

    /// <summary>One reminder for each of the next days but Saturday; its id is the number of days from now.</summary>
    public static IEnumerable<(int Id, TimeSpan Delay)> Daily(DateTime now) =>
        from id in Enumerable.Range(1, DaysAhead)
        let day = now.AddDays(id).DayOfWeek
        where day != DayOfWeek.Saturday
        let hour = day == DayOfWeek.Sunday ? SundayHour : WeekdayHour
        select (id, TimeSpan.FromDays(id) + TimeSpan.FromHours(hour - now.Hour));

    /// <summary>A reminder of a reward that is still to be had.</summary>
    public sealed record Reward(int Id, TimeSpan Delay, int LookAheadHours)
    {
        public bool IsTooLate(DateTime now) => now.AddHours(LookAheadHours).Hour > LatestHour;
    }
}
