/*
 * Asks for a second agent under the first player's name and checks that the script fails with the
 * server's reason in its message.
 */
namespace Vantor.Game.Tests;

public sealed class ScriptedAgentTests
{
    [Fact]
    public void An_agent_whose_name_is_taken_ends_the_script_with_the_servers_reason()
    {
        using World world = World.WithPlayers(1);
        string taken = world[0].Get(() => Backend.GetPlayerName());

        var failure = Assert.Throws<ScriptFailure>(() => world.AddPlayer(new Agent { Name = taken }));

        Assert.Contains($"The account {taken} was refused: That name is taken.", failure.Message);
    }
}
