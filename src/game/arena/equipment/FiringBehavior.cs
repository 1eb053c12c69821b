namespace Vantor.Game;

/// <summary>Uses the held item at the right moment of the runner's use animation.</summary>
public sealed class FiringBehavior : StateHook
{
    /// <summary>From 0 at the animation's start to 1 at its end.</summary>
    public float pointofFire = 0.5f;

    /// <summary>Whether the item plays an animation of its own first.</summary>
    public bool subAnimate;

    EquipmentBehavior? equipmentBehavior;
    bool fired;

    public override void OnEnter(Animator animator) =>
        equipmentBehavior = animator.Node.GetInParents<EquipmentBehavior>();

    public override void OnUpdate(Animator animator, float progress)
    {
        if (fired || progress <= pointofFire)
            return;

        fired = true;
        equipmentBehavior?.ForceEquipment(subAnimate);
    }

    public override void OnExit(Animator animator)
    {
        fired = false;
        equipmentBehavior?.firing = false;
        equipmentBehavior?.CheckClear(forceClear: false, passiveOnly: false);
    }
}
