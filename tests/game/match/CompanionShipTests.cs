namespace Vantor.Game.Tests;

public sealed class CompanionShipTests
{
    /// <summary>Nearer than this, the direction to the runner swings too fast between frames to measure by.</summary>
    const float NearestMeasured = 20;

    [Fact]
    public void The_companion_ship_keeps_upright_as_it_turns_after_the_runner_and_tips_over_only_in_its_barrel_roll()
    {
        const float SecondsPastTheFirstRoll = 10;
        using World world = World.WithPlayers(1);
        Peer player = world[0];
        player.StartAlone("Arena1Level3");

        (float steady, float rolling) = (0, 0);
        for (float end = world.Seconds + SecondsPastTheFirstRoll; world.Seconds < end; world.Step())
            if (player.Get(Lean) is (bool isRolling, float lean) && !float.IsNaN(lean))
                (steady, rolling) = isRolling ? (steady, MathF.Max(rolling, lean)) : (MathF.Max(steady, lean), rolling);

        Assert.InRange(steady, 0, 1);
        Assert.InRange(rolling, 90, 180);
    }

    /// <summary>How far the ship's up axis is from that of a ship that simply looks at the runner, in degrees.</summary>
    static (bool IsRolling, float Degrees) Lean()
    {
        BlixoShip ship = BlixoShip.Instance!;
        Vector3 toward = RunnerControllerPlayer.MainRunnerController!.Node.Position - ship.Node.Position;
        if (toward.Length() < NearestMeasured)
            return (false, float.NaN);
        return (ship.timeToRoll < 0, Vector3.Angle(ship.Node.Up, Quaternion.Look(toward) * Vector3.Up));
    }
}
