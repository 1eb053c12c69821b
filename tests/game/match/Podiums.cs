namespace Vantor.Game.Tests;

/// <summary>What the credit tests share: the trophies on record, a runner held back and the podiums watched.</summary>
static class Podiums
{
    public static int Credited(World world, string name) => (int)world.AgentField(name, UserFields.Trophies)!;

    public static void HoldBack(Peer peer, float factor) =>
        peer.Run(() =>
            RunnerControllerPlayer.MainRunnerController!.run!.AlterSpeed(Racing.LongestRace, factor, lerp: false)
        );

    /// <summary>The trophy change that each player's podium showed, for as long as the player is there.</summary>
    public static Dictionary<Peer, string> Watch(World world, out HashSet<Peer> alive)
    {
        Dictionary<Peer, string> shown = [];
        HashSet<Peer> watched = [.. world.Peers];
        world.Stepping += () =>
        {
            foreach (Peer peer in watched)
                if (
                    peer.Get(() =>
                        RunnerControllerPlayer.MainRunnerController is { myFinalPosition: > 0 }
                            ? RaceEnd.Instance!.txt_Trophies.Text
                            : null
                    ) is
                    { } text
                )
                    shown[peer] = text;
        };
        alive = watched;
        return shown;
    }

    /// <summary>The names of the computer users whose runners the host drives in its race.</summary>
    public static string[] ComputersOf(Peer host) =>
        host.Get(() =>
            RunnerController
                .All.OfType<RunnerControllerAI>()
                .Select(runner => Connection.Conn_Singleton.AgentIn(runner.lobbyId)!.playerName)
                .ToArray()
        );
}
