namespace Vantor.Game.Tests;

/// <summary>The computer runners of a public race win cards as the players do, sent by the race's host.</summary>
[RunsLong]
public sealed class ComputerPrizeTests
{
    /// <summary>First place's prize, the largest there is.</summary>
    const int MostCardsWon = 7;

    [Fact]
    public void Each_computer_runner_of_a_race_with_a_joined_player_gains_one_races_prize()
    {
        using World world = World.WithPlayers(2);
        (Peer host, Peer client) = (world[0], world[1]);
        world.SearchTogether();
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);
        string[] computers = Podiums.ComputersOf(host);
        int[] before = [.. computers.Select(name => CardsOf(world, name))];

        world.RunUntil(() => host.IsInMenu && client.IsInMenu, Racing.LongestRace);
        world.RunFor(10);
        Assert.Equal(2, computers.Length);
        foreach ((string name, int held) in computers.Zip(before))
            Assert.InRange(CardsOf(world, name), held + 1, held + MostCardsWon);
    }

    static int CardsOf(World world, string name) =>
        ((string[])[UserFields.CharacterCards, UserFields.EquipmentCards]).Sum(field =>
            new CardCollection((string)world.AgentField(name, field)!).Holdings.Values.Sum(card => card.Amount)
        );
}
