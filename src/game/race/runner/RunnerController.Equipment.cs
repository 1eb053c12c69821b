namespace Vantor.Game;

// The owner holds the real item; every other peer shows a copy that is only for looks.
public abstract partial class RunnerController
{
    static readonly Relay<RunnerController, (EquipmentID Id, int Level)> setEquipmentRelay = new(
        ("CmdSetEquipment", 0xb66f31b8),
        (nameof(RpcSetEquipment), 0xbb68448e),
        (runner, item) => runner.RpcSetEquipment(item.Id)
    );

    static readonly Relay<RunnerController, EquipmentID> removeEquipmentRelay = new(
        ("CmdRemoveEquipment", 0x59c11f7e),
        (nameof(RpcRemoveEquipment), 0x0eb814e8),
        (runner, _) => runner.RpcRemoveEquipment()
    );

    (Node Item, Node? SecondCopy, EquipmentHandleType Hands)? shownItem;

    /// <summary>A new item is announced before the one that it replaces is withdrawn, so this can reach 2.</summary>
    int announcedItems;

    public void CallCmdSetEquipment(EquipmentID id, int currentLevel) =>
        setEquipmentRelay.Send(this, (id, currentLevel));

    public void CallCmdRemoveEquipment(EquipmentID id) => removeEquipmentRelay.Send(this, id);

    /// <summary>Puts a copy of an item on a bone of the model; an empty path means its mesh root.</summary>
    public Node Attach(Node template, string bonePath)
    {
        Node? bone = avatarModel?.Children[0].Find(bonePath);
        if (bone is null)
            Log.Debug($"{template.Name} could not attach to :  {bonePath}");
        return template.Copy(bone);
    }

    /// <summary>The other one of a pair, if the card's item comes in pairs.</summary>
    public Node? AttachSecondCopy(EquipmentCard card) =>
        card.bonePathAlt == ""
            ? null
            : Attach(ResourcesManager.Instance.GetFauxEquipmentInstance(card.ID)!, card.bonePathAlt);

    public void RaiseHands(EquipmentHandleType hands, bool raised)
    {
        if (hands != EquipmentHandleType.None && charInfo is not null)
            modelAnimator?.SetLayerWeight(
                RunnerAnimation.HandLayer(charInfo.stature, hands == EquipmentHandleType.TwoHand),
                raised ? 1 : 0
            );
    }

    void RpcSetEquipment(EquipmentID id)
    {
        if (IsOwned || avatarModel is null || GameCards.Instance.GetEquipmentCard(id) is not { } card)
            return;

        HideItem();
        announcedItems++;
        ResourcesManager templates = ResourcesManager.Instance;
        EquipmentHandleType hands = templates.GetRealEquipmentInstance(card.Name)!.Require<Equipment>().handlingType;
        shownItem = (Attach(templates.GetFauxEquipmentInstance(id)!, card.bonePath), AttachSecondCopy(card), hands);
        RaiseHands(hands, raised: true);
        ShowInStandings(card.image);
    }

    void RpcRemoveEquipment()
    {
        if (announcedItems > 0 && --announcedItems == 0)
        {
            HideItem();
            ShowInStandings(null);
        }
    }

    /// <summary>Shows in the runner's standings box what it holds: on its owner from the holder, elsewhere as announced.</summary>
    public void ShowInStandings(Sprite? picture)
    {
        if (RaceHUD.Instance is { } hud && lobbyId is >= 0 and < LobbyManager.MaxPlayers)
            hud.raceGUIStatusBoxes[lobbyId].ShowPowerup(picture);
    }

    void HideItem()
    {
        if (shownItem is not var (item, secondCopy, hands))
            return;

        shownItem = null;
        item.Destroy();
        secondCopy?.Destroy();
        RaiseHands(hands, raised: false);
    }
}
