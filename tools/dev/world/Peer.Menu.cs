namespace Vantor.Dev;

public sealed partial class Peer
{
    /// <summary>Waits for a game that has just started to sign in, and puts the day's mission notice away.</summary>
    public Peer WaitForMenu()
    {
        WaitUntil(() =>
            BackendDataManager.Instance is { IsSignedIn: true } backend
            && backend.isConfigReady()
            && backend.HasAIPlayers()
            && !MenuControl.instance.studioParent.Node.Active
        );
        world.Step(2);
        Run(() => MenuControl.instance?.MissionPopup.Active = false);
        return this;
    }
}
