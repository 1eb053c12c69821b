namespace Vantor.Game.Tests;

/// <summary>
/// A level for each set piece, raced with a client on a slow line. The set pieces are split into two classes, so
/// that these long races run beside the other levels' rather than after them.
/// </summary>
public abstract class SetPieceTests
{
    const int Latency = 150;

    protected static void ClientGetsThrough(string setPiece, string scene)
    {
        using World world = World.WithPlayers(2);
        world.Network.Latency = TimeSpan.FromMilliseconds(Latency);
        (Peer host, Peer client) = (world[0], world[1]);

        world.SearchTogether(scene);
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);

        int seat = client.Get(() => RunnerControllerPlayer.MainRunnerController!.lobbyId);
        (string[] stuck, int[] unfinished) = LevelRuns.RaceToTheEnd(host);
        Assert.Empty(stuck);
        Assert.False(unfinished.Contains(seat), $"The client was stopped short of the line by the {setPiece}.");
    }
}

public sealed class EarlySetPieceTests : SetPieceTests
{
    [Theory]
    [InlineData("jam pads", "Arena1Level3")]
    [InlineData("hot dog's roar", "Arena1Level4")]
    [InlineData("mining", "Arena2Level0")]
    [InlineData("sliding puzzle", "Arena3Level1")]
    public void A_client_on_a_slow_line_gets_through(string setPiece, string scene) =>
        ClientGetsThrough(setPiece, scene);
}

public sealed class LateSetPieceTests : SetPieceTests
{
    [Theory]
    [InlineData("wrapping trap", "Arena4Level1")]
    [InlineData("snow drifts", "Arena5Level1")]
    [InlineData("gale", "Arena6Level2")]
    [InlineData("cleaning trap", "Arena6Level3")]
    public void A_client_on_a_slow_line_gets_through(string setPiece, string scene) =>
        ClientGetsThrough(setPiece, scene);
}
