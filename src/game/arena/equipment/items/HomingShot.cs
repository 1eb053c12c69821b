/*
 * Fires at the rival exactly one place ahead of the shooter, found through the HUD's race
 * placements. The shooter's peer shows its own projectile at once and sends the same launch data
 * as a command, so both start alike.
 */
namespace Vantor.Game;

/// <summary>Sends its projectile after the runner one place ahead. Without such a runner it keeps its charge.</summary>
public sealed class HomingShot : Equipment
{
    public Node spawnPoint = null!;
    public Vector3 initialDirection = new(0, 1, 3);
    public HomingTargetSelection selectionType;

    public override void Activate(float dropRate)
    {
        // The search comes before base.Activate, which takes the charge.
        if (FindTarget() is not { } target)
            return;

        base.Activate(dropRate);
        RunnerController runner = runnerController;
        AudioManager.Instance.GetAndPlaySFX(mainAudioClip, runner.Node);
        Launch launch = new(target.Identity, spawnPoint.Position, runner.Node.Rotation * initialDirection.Normalized);
        ShowShotAtOnce(launch.From, Quaternion.Identity).Require<TargetTracking>().Launch(launch);
        runner.CallCmdFireHomingProjectile(projectile!, launch, Card.currentLevel);
    }

    public RunnerController? FindTarget()
    {
        if (selectionType != HomingTargetSelection.OneAhead || RaceHUD.Instance is not { } hud)
            return null;

        // A shooter in third place looks for place 2. The leader gets 1 - 1 = 0, which matches no
        // rival. If the runner in that place is done or not tagged Player, nobody further ahead is
        // tried.
        int placeAhead = hud.GetRacePlacement(runnerController.lobbyId) - 1;
        return RunnerController.All.FirstOrDefault(rival =>
            placeAhead > 0
            && !rival.IsDone
            && rival.Node.Tag == Tags.Player
            && hud.GetRacePlacement(rival.lobbyId) == placeAhead
        );
    }
}

public enum HomingTargetSelection
{
    Lead,
    OneAhead,
    OneBehind,
}
