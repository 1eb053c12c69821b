/*
 * Runs the life of the one item a runner holds. Take attaches the item and calls its Equip, which
 * comes back through SetEquipment to clear the former item and store the new one. A tap only
 * starts an animation; FiringBehavior calls ForceEquipment part way through it, and at its end
 * lowers firing and calls CheckClear. Items that run on time call CheckClear themselves as their
 * seconds go down. The equipment field is emptied only in ClearEquipmemt.
 */
namespace Vantor.Game;

/// <summary>Holds a runner's one item: shows it, turns a tap into its use, and clears it when it is spent.</summary>
public sealed class EquipmentBehavior : BaseBehavior
{
    Node? secondCopy;

    /// <summary>From the tap that starts a use until its animation ends.</summary>
    public bool firing { get; set; }
    public Equipment? equipment { get; private set; }

    public bool HasEquipment => equipment is not null;
    /// <summary>
    /// Comparing null with 0 gives false, so empty hands have no charge. A fraction, such as 0.4
    /// seconds left, still counts as charge.
    /// </summary>
    public bool hasCharge => equipment?.Charges > 0;
    public Type? CurrentEquipmentType => equipment?.GetEquipmentType();
    public EquipmentCard? GetCard => equipment?.Card;
    public AiRaceState GetCardAiConditions => GetCard?.equipmentAIStateCondions ?? new AiRaceState();

    /// <summary>
    /// The match is exact, not by inheritance: DualEquipment reports PassiveEquipment and counts,
    /// while PassiveCharStats reports its own type and does not.
    /// </summary>
    bool HoldsPassive => CurrentEquipmentType == typeof(PassiveEquipment);
    RaceHUD? OwnHud => runnerController.IsLocalHuman ? RaceHUD.Instance : null;

    /// <summary>Gives the runner a card's item in place of the one it holds, and has the other peers show it.</summary>
    public void Take(EquipmentCard card)
    {
        runnerController.CallCmdSetEquipment(card.ID, card.currentLevel);
        Node template = ResourcesManager.Instance.GetRealEquipmentInstance(card.Name)!;
        var item = runnerController.Attach(template, card.bonePath).Require<Equipment>();
        // The card has to be set before Equip, which reads the starting charges from it.
        item.SetCard(card);
        item.Equip(runnerController);
        if (card.isVehicle)
            item.Node.Rotation = runnerController.Node.Rotation;
        // Assigned after Equip, because Equip clears the former item and destroys the copy this
        // field then holds. Assigned sooner, the new copy would be destroyed with the old item.
        secondCopy = runnerController.AttachSecondCopy(card);
    }

    public void SetEquipment(Equipment item)
    {
        OwnHud?.EquipmentEquipped(item.Card.Code);
        ClearEquipmemt();
        equipment = item;
        Pose(item, holding: true);
    }

    public void ClearEquipmemt()
    {
        if (equipment is not { } item)
            return;

        // Emptied before the steps below, so that a call back into this method from any of them
        // stops at the guard.
        equipment = null;
        OwnHud?.ShowPowerupIcon(0, null);
        runnerController.ShowInStandings(null);
        runnerController.CallCmdRemoveEquipment(item.Card.ID);
        Pose(item, holding: false);
        item.Node.Destroy();
        secondCopy?.Destroy();
    }

    /// <summary>Clears the item if it is spent, or in any case when forced.</summary>
    public void CheckClear(bool forceClear, bool passiveOnly)
    {
        // With passiveOnly, an item that is not passive stays even when forced. A gun at 0 charges
        // survives (false, true) but is cleared by (false, false).
        if ((HoldsPassive || !passiveOnly) && (forceClear || !hasCharge))
            ClearEquipmemt();
    }

    /// <summary>Counts a knock against a passive item.</summary>
    public void ReducePassive()
    {
        if (HoldsPassive && ((PassiveEquipment)equipment!).ReduceImpactCount())
            ClearEquipmemt();
    }

    /// <summary>Uses the item once.</summary>
    public void ForceEquipment(bool subanimate)
    {
        if (subanimate)
            equipment?.AnimatedActivate(1);
        else
            equipment?.Activate(1);
    }

    protected override void OnUpdate()
    {
        if (runnerController.IsInHazard)
            return;

        ShowOnHud();
        if (equipment is { animType: not EquipmentAnimationType.None } && input.ActiveCommand == TouchCommand.Tap)
            StartUse(equipment.animType);
    }

    void ShowOnHud()
    {
        Sprite? picture = equipment?.GetEquipmentImageInGame();
        OwnHud?.ShowPowerupIcon(Mathx.RoundToInt(equipment?.Charges ?? 0), picture);
        runnerController.ShowInStandings(picture);
    }

    void StartUse(EquipmentAnimationType animation)
    {
        string? trigger = animation switch
        {
            EquipmentAnimationType.Gun => RunnerAnimation.Shoot,
            EquipmentAnimationType.ThrowF => RunnerAnimation.ThrowForward,
            EquipmentAnimationType.ThrowB => RunnerAnimation.ThrowBack,
            EquipmentAnimationType.Slam => RunnerAnimation.Slam,
            EquipmentAnimationType.Subanimate => RunnerAnimation.Fire,
            _ => null,
        };
        // JetBoots gives no trigger, so firing is set to false: no animation would follow to lower
        // it. The sound still plays and the tap is still consumed.
        firing = trigger is not null;
        audioController?.PlayAttackSound();
        if (trigger is not null)
            runnerController.TriggerEverywhere(trigger);
        input.ResetActiveCommand();
    }

    void Pose(Equipment item, bool holding)
    {
        runnerController.RaiseHands(item.handlingType, holding);
        if (item.animationString != "")
            modelAnimator?.Set(item.animationString, holding);
    }
}
