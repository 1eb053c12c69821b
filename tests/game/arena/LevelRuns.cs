namespace Vantor.Game.Tests;

/// <summary>What the level tests share: how long a trap or a hazard may hold a runner, and a race run to its end.</summary>
static class LevelRuns
{
    /// <summary>The longest that a trap or a hazard may hold a runner still, with a little to spare.</summary>
    public const float LongestHold = TrapBehavior.TimeLimit + 3;

    /// <summary>
    /// Runs the race until the host has placed every runner that is still there. Returns those that stood still too
    /// long meanwhile, and the seats that the end countdown stopped short of the line; a client leaves soon after its
    /// own finish, so what the host saw of each seat is kept as it goes.
    /// </summary>
    public static (string[] Stuck, int[] Unfinished) RaceToTheEnd(Peer host)
    {
        const float Moved = 0.5f;
        Dictionary<int, (Vector3 Place, float Since)> still = [];
        HashSet<string> stuck = [];
        Dictionary<int, bool> reachedLine = [];
        for (float deadline = host.World.Seconds + Racing.LongestRace; ; host.World.RunFor(1))
        {
            float now = host.World.Seconds;
            if (now > deadline)
                return (["the race never ended"], []);
            (int Seat, Vector3 Place, bool Done, bool InTime)[] runners = Runners(host);
            foreach ((int seat, Vector3 place, bool done, bool inTime) in runners)
            {
                if (done)
                    reachedLine[seat] = inTime;
                if (!still.TryGetValue(seat, out var last) || done || Vector3.Distance(last.Place, place) > Moved)
                    still[seat] = (place, now);
                else if (now - last.Since > LongestHold)
                    stuck.Add($"seat {seat} at {place}");
            }
            if (reachedLine.Count == SplineBase.Lanes && runners.All(runner => runner.Done))
                return ([.. stuck], [.. reachedLine.Where(seat => !seat.Value).Select(seat => seat.Key)]);
        }
    }

    static (int Seat, Vector3 Place, bool Done, bool InTime)[] Runners(Peer host) =>
        host.Get(() =>
            RunnerController
                .All.Select(runner =>
                    (
                        runner.lobbyId,
                        runner.Node.Position,
                        runner.isFinishedRace,
                        runner.server!.FinishTime != RunnerServer.NoFinish
                    )
                )
                .ToArray()
        );
}
