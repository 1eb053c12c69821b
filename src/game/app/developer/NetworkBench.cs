namespace Vantor.Game;

/// <summary>
/// Hosts a match of this device alone, so that the networked components can be tried without a race: the seat is a
/// drone that sends its pose as it moves, and the host spawns kites that attach themselves where they are told.
/// </summary>
public sealed class NetworkBench : LobbyManager
{
    const string Kite = "Kite";

    /// <summary>The path of the node that new kites attach to.</summary>
    public string mastPath = "";
    public Label tally = null!;

    int launched;
    int attached;

    /// <summary>Spawns a kite, which attaches itself to the mast on every peer.</summary>
    public void LaunchKite()
    {
        var kite = Network.Spawn(Network.FindSpawnable(Kite)!.Copy(Node.Position, Quaternion.Identity));
        SpawnHandler handler = kite.Require<SpawnHandler>();
        handler.EventOnSpawned += () => launched++;
        handler.EventOnParented += () => attached++;
        handler.CallRpcSetParentString(mastPath);
    }

    /// <summary>Ties every kite to the drone for good.</summary>
    public void TieKites()
    {
        if (Scenes.Find<DroneControls>() is not { } drone)
            return;
        foreach (SpawnHandler kite in Scenes.FindAll<SpawnHandler>())
            kite.CallRpcParentCharacter(drone.Require<NetworkIdentity>());
    }

    protected override void OnFirstFrame() => StartHost();

    protected override void OnUpdate() => tally.Text = Texts.Format("developer.network.tally", launched, attached);
}
