namespace Vantor.Game;

/// <summary>Moves a pile of falling blocks on at a steady beat.</summary>
public sealed class TetrisBlock : Component
{
    public const string MoveOn = "MoveOn";

    public float transitionWait = 2.5f;

    protected override void OnCreate() => Run(Beat(Node.GetInChildren<Animator>()!));

    Steps Beat(Animator animator)
    {
        while (Enabled)
        {
            animator.Fire(MoveOn);
            yield return Wait.Seconds(transitionWait);
        }
    }
}
