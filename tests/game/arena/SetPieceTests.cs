namespace Vantor.Game.Tests;

/// <summary>A class of its own, so that these long races run beside the other levels' rather than after them.</summary>
public sealed class SetPieceTests
{
    const int Latency = 150;

    /// <summary>A level for each set piece, raced with a client on a slow line.</summary>
    public static TheoryData<string, string> SetPieces =>
        new()
        {
            { "jam pads", "Arena1Level3" },
            { "hot dog's roar", "Arena1Level4" },
            { "mining", "Arena2Level0" },
            { "sliding puzzle", "Arena3Level1" },
            { "wrapping trap", "Arena4Level1" },
            { "snow drifts", "Arena5Level1" },
            { "gale", "Arena6Level2" },
            { "cleaning trap", "Arena6Level3" },
        };

    [Theory]
    [MemberData(nameof(SetPieces))]
    public void A_client_on_a_slow_line_gets_through(string setPiece, string scene)
    {
        using World world = World.WithPlayers(2);
        world.Network.Latency = TimeSpan.FromMilliseconds(Latency);
        (Peer host, Peer client) = (world[0], world[1]);

        world.SearchTogether(scene);
        world.RunUntil(() => client.IsRacing, Racing.LongestStart);

        int seat = client.Get(() => RunnerControllerPlayer.MainRunnerController!.lobbyId);
        (string[] stuck, int[] unfinished) = LevelTests.RaceToTheEnd(host);
        Assert.Empty(stuck);
        Assert.False(unfinished.Contains(seat), $"The client was stopped short of the line by the {setPiece}.");
    }
}
