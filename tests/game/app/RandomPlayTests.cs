namespace Vantor.Game.Tests;

/// <summary>
/// Random players find no logged error, no dead end and no negative balance. <c>RANDOM_PLAY_STEPS</c> and
/// <c>RANDOM_PLAY_SEED</c> make a longer run, or replay the seed that a failure names; <c>RANDOM_PLAY_TRAIL</c> names a
/// file for every step of it.
/// </summary>
[RunsLong]
public sealed class RandomPlayTests
{
    const int UsualSteps = 3000;

    static int Setting(string name, int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : usual;

    [Fact]
    public void Random_players_on_a_bad_line_and_a_failing_server_meet_no_fault()
    {
        string? trail = Environment.GetEnvironmentVariable("RANDOM_PLAY_TRAIL");
        RandomPlayReport report = new RandomPlay(Setting("RANDOM_PLAY_SEED", 1))
        {
            Trail = trail is null ? null : line => File.AppendAllText(trail, line + "\n"),
        }.Run(Setting("RANDOM_PLAY_STEPS", UsualSteps));

        Assert.True(report.Races >= 2, $"Only {report.Races} races were run.");
        Assert.True(report.ServerRestarts > 0 && report.LineDrops > 0, $"{report}");
    }

    [Fact]
    public void The_same_seed_takes_the_same_steps()
    {
        const int Steps = 200;
        Assert.Equal(new RandomPlay(seed: 3).Run(Steps).Hash, new RandomPlay(seed: 3).Run(Steps).Hash);
    }
}
