namespace Vantor.Dev;

/// <summary>A script could not go on. The message says what each player was looking at.</summary>
public sealed class ScriptFailure(World world, string reason)
    : Exception(
        $"At {world.Seconds:F1} s: {reason}\n{string.Join('\n', world.Peers.Where(peer => peer.IsRunning).Select(View))}"
    )
{
    static string View(Peer peer) => $"{peer} is in {peer.Scene} and sees: {string.Join(" | ", peer.Texts)}";
}
