using Vantor.Content;

namespace Vantor.Dev;

/// <summary>A real race of a host, a client and two computer runners, in which items are tried one after another.</summary>
public sealed class ItemRange : IDisposable
{
    public const int HostSeat = 0;
    public const int ClientSeat = 1;
    public const int ComputerSeat = 2;

    const string Level = "Arena1Level3";
    const float SettlingTime = 0.7f;

    public ItemRange()
    {
        World = World.WithPlayers(2, new Agent { MoreEquipment = [.. EquipmentCards.All.Select(card => card.Name)] });
        World.SearchTogether(Level);
        World.RunUntil(() => World.Peers.All(peer => peer.IsRacing), Racing.LongestStart);
        OnEveryPeer(() => Node.Create(nameof(RangeMarshal)).Add<RangeMarshal>());
    }

    public World World { get; }

    public Peer OwnerOf(int seat) => World[seat == ClientSeat ? 1 : 0];

    public Peer ObserverOf(int seat) => World[seat == ClientSeat ? 0 : 1];

    /// <summary>Lines the runners up and has one of them run through a pickup.</summary>
    public void PickUp(ItemTrial trial, int user, int rival, int? bystander = null)
    {
        OnEveryPeer(() => RangeMarshal.Instance.LineUp(trial, user, rival, bystander));
        World.RunFor(SettlingTime);
        if (trial.NeedsObstacles)
            OnEveryPeer(() => RangeMarshal.Instance.LayObstacles());
        OwnerOf(user).Run(() => RangeMarshal.Instance.Offer(trial.Id, user));
        OwnerOf(user)
            .WaitUntil(
                () => RangeMarshal.Runner(user).equipmentBehavior!.GetCard?.ID == trial.Id,
                within: 1,
                $"{trial.Id} to be picked up"
            );
    }

    public void Use(int user)
    {
        World.RunFor(SettlingTime);
        if (user == ComputerSeat)
            OwnerOf(user).Run(() => RangeMarshal.Runner(user).runnerInput!.ActiveCommand = TouchCommand.Tap);
        else
            OwnerOf(user).Press(Key.Space);
    }

    /// <summary>Leaves the item next to no time or charges, so that it ends as it would by itself.</summary>
    public void RunDown(int user) =>
        OwnerOf(user)
            .Run(() =>
            {
                EquipmentBehavior holder = RangeMarshal.Runner(user).equipmentBehavior!;
                holder.equipment?.Charges = 0;
                if (holder.equipment is not (PassiveEquipment or Melee))
                    holder.CheckClear(forceClear: false, passiveOnly: false);
            });

    public void LayNoJumpZone(int seat, float lead, float length) =>
        OnEveryPeer(() => RangeMarshal.LayNoJumpZone(seat, lead, length));

    public void Dispose() => World.Dispose();

    void OnEveryPeer(Action code)
    {
        foreach (Peer peer in World.Peers)
            peer.Run(code);
    }
}
