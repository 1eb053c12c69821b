/*
 * Makes the node that carries the match connection, filled with the templates for seats, human
 * runners, computer runners and projectiles.
 */
namespace Vantor.Content;

public static class MatchRig
{
    /// <summary>
    /// Built once and shared by each connection made here, so a change to this node reaches them
    /// all.
    /// </summary>
    static readonly Node Seat = new Node("Lobby Seat").With(new NetworkIdentity(), new LobbyAgent());

    /// <summary>The match connection, for the main menu's scene.</summary>
    public static Node Connection() =>
        new Node(nameof(Game.Connection)).With(
            new Connection
            {
                seatTemplate = Seat,
                pingOverlay = Workbench.PingOverlay(),
                playerTemplate = RunnerTemplates.Human,
                aiController = RunnerTemplates.Computer,
                spawnables = [.. Projectiles.All],
            }
        );
}
