namespace Vantor.Game.Tests;

public sealed class GarbledMatchTests
{
    [Fact]
    public void A_race_whose_packets_arrive_garbled_ends_in_the_menu_for_everyone_with_no_fault_logged()
    {
        using World world = World.WithPlayers(4);
        world.Network.Garbling = 0.3;
        // A garbled kind can turn a call into a command for a client, which says so and drops it.
        world.ExpectError("called on client");

        RaceReport race = new WholeRace(world, "Arena1Level3").Run();

        Assert.True(race.Errors.Length == 0, string.Join("\n", race.Errors));
        Assert.All(world.Peers, peer => Assert.True(peer.IsInMenu));
    }
}
