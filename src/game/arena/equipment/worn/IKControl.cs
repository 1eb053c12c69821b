/*
 * Gives the animator both foot goals each frame, or null for both while ikActive is off.
 */
namespace Vantor.Game;

/// <summary>Keeps a character's feet on two goals.</summary>
public sealed class IKControl : Component
{
    public bool ikActive;
    public Node? leftFoot;
    public Node? rightFoot;

    Animator? animator;

    protected override void OnFirstFrame() => animator = Node.GetInChildren<Animator>();

    protected override void OnUpdate() => Plant(ikActive);

    /// <summary>
    /// Without this the animator would keep the last goals it was given.
    /// </summary>
    protected override void OnDisable() => Plant(false);

    void Plant(bool planted)
    {
        animator?.LeftFootGoal = planted ? leftFoot : null;
        animator?.RightFootGoal = planted ? rightFoot : null;
    }
}
