namespace Vantor.Game;

/// <summary>A stun so sudden that the runner does not even reel.</summary>
public sealed class BazookaHitBehavior : StunBehavior
{
    protected override void ShowStunned(bool stunned) => runnerController.ShowLook(RunnerLooks.KnockedFlat, stunned);
}
