/*
 * Tries out the game's items on a range of connected peers and checks what each does to its user
 * and its rival, on the peer that owns a runner and on one that watches it. A test builds an
 * ItemRange, lets it settle, hands out an item, uses it or runs it down, and waits in world time
 * for a state to appear or end. Holds reads the game state, Seen reads what a watching peer
 * displays, and Describe turns a runner into text for comparing before with after. These helpers
 * see the peer they run on, so call them inside Get, Run or WaitUntil.
 */
using static Vantor.Dev.ItemRange;
using static Vantor.Dev.RangeMarshal;

namespace Vantor.Game.Tests;

[RunsLong]
public sealed class ItemTests
{
    [Theory]
    [InlineData(HostSeat, ClientSeat)]
    [InlineData(ClientSeat, ComputerSeat)]
    [InlineData(ComputerSeat, ClientSeat)]
    public void Every_item_is_picked_up_shown_and_used_and_leaves_no_trace(int user, int rival)
    {
        // The trials must cover the enum one to one and in order of value, so an item added
        // without a trial fails here.
        Assert.Equal(Enum.GetValues<EquipmentID>(), ItemTrial.All.Select(trial => trial.Id));
        using var range = new ItemRange();
        range.World.RunFor(1);
        // Taken once, before the first item, so anything an item leaves behind is measured against
        // runners that never held one.
        string[] before = Condition();

        foreach (ItemTrial trial in ItemTrial.All)
        {
            range.PickUp(trial, user, rival);
            // Asks a peer that does not own the user, so the pick-up has to travel there first.
            range.ObserverOf(user).WaitUntil(() => Shows(user, trial.Id), within: 0.5f, $"{trial.Id} to be shown");

            range.Use(user);
            // This relies on the order of the enum: outcomes up to Exhausted befall the rival and
            // are judged on the rival's own peer. One that befalls the rival but is declared later
            // would be judged by the user's side.
            Peer judge = trial.Outcome switch
            {
                <= Outcome.Exhausted => range.OwnerOf(rival),
                Outcome.Faster or Outcome.PassedThrough => range.OwnerOf(user),
                _ => range.ObserverOf(user),
            };
            judge.WaitUntil(() => Holds(trial.Outcome, user, rival), within: 7, $"{trial}");
            // The effect must also show on a peer that does not own the affected runner.
            Peer witness = trial.Outcome switch
            {
                <= Outcome.Exhausted => range.ObserverOf(rival),
                _ => range.ObserverOf(user),
            };
            witness.WaitUntil(() => Seen(trial, user, rival), within: 2, $"{trial} on the other peer");

            // Empties the item so that the next trial does not start with it still in hand.
            range.RunDown(user);
            // Effects end at different times, so the loop looks every quarter second and stops as
            // soon as the runners are as before, after at most about 8 seconds. The assertion
            // below then reports any difference that remains.
            for (
                float deadline = range.World.Seconds + 8;
                range.World.Seconds < deadline && !before.SequenceEqual(Condition());

            )
                range.World.RunFor(0.25f);
            // The id in front is the same on both sides; it just names the item when the
            // comparison fails.
            Assert.Equal(before.Prepend($"{trial.Id}"), Condition().Prepend($"{trial.Id}"));
        }

        // Describes the user and then the rival on each peer, so a trace left on a single peer is
        // enough to fail.
        string[] Condition() =>
            [.. range.World.Peers.SelectMany(peer => peer.Get(() => new[] { Describe(user), Describe(rival) }))];
    }

    [Fact]
    public void A_new_item_replaces_a_plane_in_flight_and_overlapping_wraps_restore_the_card()
    {
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer client = range.OwnerOf(ClientSeat);
        string before = client.Get(() => Describe(ClientSeat));

        range.PickUp(Trial(EquipmentID.VantorPlane), ClientSeat, HostSeat);
        range.World.RunFor(0.2f);
        client.Press(Key.Up);
        // At a displacement of 5 the plane is up, so the replacement below happens in flight.
        client.WaitUntil(() => Runner(ClientSeat).jump!.JumpDiscplacement == 5, within: 1);
        // Hands over the new item directly while the plane is still held, without running it down
        // first.
        client.Run(() => Runner(ClientSeat).equipmentBehavior!.Take(Backend.GetEquipmentCard(CardNames.BubbleWrap)!));
        range.World.RunFor(1);
        Assert.True(
            range
                .ObserverOf(ClientSeat)
                .Get(() => Shows(ClientSeat, EquipmentID.BubbleWrap) && !Shows(ClientSeat, EquipmentID.VantorPlane))
        );

        // Two charges allow two uses, one second apart, so that the second wrap begins before the
        // first has ended.
        client.Run(() => Runner(ClientSeat).equipmentBehavior!.equipment!.Charges = 2);
        for (int wraps = 0; wraps < 2; wraps++)
        {
            range.Use(ClientSeat);
            range.World.RunFor(1);
        }
        range.World.RunFor(5);
        // Describe includes the card's Tenacity, so a second wrap that took the first one's
        // altered value for the original would leave a difference here.
        Assert.Equal(before, client.Get(() => Describe(ClientSeat)));
    }

    [Theory]
    [InlineData(EquipmentID.FreezeRay)]
    [InlineData(EquipmentID.HeatRay)]
    [InlineData(EquipmentID.Shrinkatizer)]
    [InlineData(EquipmentID.Bazooka)]
    [InlineData(EquipmentID.VantorCar)] // its stun shells
    public void A_status_shot_ends_at_its_victim_on_every_peer(EquipmentID id)
    {
        ItemTrial trial = Trial(id);
        using var range = new ItemRange();
        range.World.RunFor(1);
        // The bystander stands at a third seat, where a shot that went on past its victim would
        // show.
        range.PickUp(trial, HostSeat, ClientSeat, bystander: ComputerSeat);

        range.Use(HostSeat);
        range.OwnerOf(ClientSeat).WaitUntil(() => Holds(trial.Outcome, HostSeat, ClientSeat), within: 7, $"{trial}");
        // Checks every tenth of a second for two seconds, because a single late look could miss a
        // status that came and went.
        for (float end = range.World.Seconds + 2; range.World.Seconds < end; range.World.RunFor(0.1f))
            Assert.False(range.OwnerOf(ComputerSeat).Get(() => Holds(trial.Outcome, HostSeat, ComputerSeat)));
        // A copy of the shot left on a watching peer counts too, so each peer is searched.
        Assert.All(range.World.Peers, peer => Assert.Empty(peer.Get(() => Scenes.FindAll<Projectile>())));
    }

    [Theory]
    [InlineData(EquipmentID.VantorCar)]
    [InlineData(EquipmentID.BrevnorLegWalker)]
    [InlineData(EquipmentID.VantorPlane)]
    public void A_thaw_leaves_a_riders_jump_and_a_pilots_slide_off_until_the_ride_ends(EquipmentID id)
    {
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer client = range.OwnerOf(ClientSeat);
        range.PickUp(Trial(id), ClientSeat, HostSeat);
        range.World.RunFor(0.5f);

        // The freeze starts and ends during the ride, so whatever the thaw gives back is given
        // while the ride still holds it.
        client.Run(() => Freeze(ClientSeat, seconds: 0.5f));
        client.WaitUntil(() => !Runner(ClientSeat).freeze!.Enabled, within: 1);
        // The jump is off in each case, but only the plane takes the slide: a car expects (false,
        // true), the plane (false, false).
        Assert.Equal((false, id != EquipmentID.VantorPlane), client.Get(() => JumpAndSlide(ClientSeat)));

        range.RunDown(ClientSeat);
        client.WaitUntil(() => JumpAndSlide(ClientSeat) == (true, true), within: 2);
    }

    [Fact]
    public void A_no_jump_stretch_and_a_plane_each_keep_the_jump_off_until_both_have_let_go()
    {
        // Long enough that the runner is still inside the second stretch when the plane has let
        // go; otherwise the check between the two releases would find the jump already back.
        const float Length = 16;
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer client = range.OwnerOf(ClientSeat);
        range.PickUp(Trial(EquipmentID.VantorPlane), ClientSeat, HostSeat);
        range.World.RunFor(0.2f);

        range.LayNoJumpZone(ClientSeat, lead: 1, Length);
        // Waiting for the count to rise first matters, because it is also zero before the stretch
        // is reached.
        client.WaitUntil(() => Runner(ClientSeat).NoJumpZones > 0, within: 1);
        client.WaitUntil(() => Runner(ClientSeat).NoJumpZones == 0, within: 3);
        client.Press(Key.Up);
        // Leaving the stretch must not disturb the plane, which still climbs to 5 and comes down
        // to 0.
        client.WaitUntil(() => Runner(ClientSeat).jump!.JumpDiscplacement == 5, within: 1);
        client.Press(Key.Down);
        client.WaitUntil(() => Runner(ClientSeat).jump!.JumpDiscplacement == 0, within: 1);

        range.LayNoJumpZone(ClientSeat, lead: 1, Length);
        client.WaitUntil(() => Runner(ClientSeat).NoJumpZones > 0, within: 1);
        range.RunDown(ClientSeat);
        client.WaitUntil(() => Runner(ClientSeat).Ride is null, within: 0.5f);
        // The plane has let go of both, but the stretch still holds the jump, so just the slide is
        // back.
        Assert.Equal((false, true), client.Get(() => JumpAndSlide(ClientSeat)));
        client.WaitUntil(() => Runner(ClientSeat).NoJumpZones == 0, within: 3);
        Assert.Equal((true, true), client.Get(() => JumpAndSlide(ClientSeat)));
    }

    [Theory]
    [InlineData(HostSeat, ClientSeat)]
    [InlineData(ClientSeat, HostSeat)]
    public void A_status_keeps_off_what_it_took_until_it_ends_whatever_lets_go_first(int seat, int rival)
    {
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer owner = range.OwnerOf(seat);

        range.PickUp(Trial(EquipmentID.VantorCar), seat, rival);
        range.World.RunFor(0.5f);
        // Two seconds outlast the ride, which ends within half a second, so the freeze is the last
        // to let go.
        owner.Run(() => Freeze(seat, seconds: 2));
        range.RunDown(seat);
        owner.WaitUntil(() => Runner(seat).Ride is null, within: 0.5f);
        // The end of the ride must not give back the jump that the freeze still holds.
        Assert.Equal((false, false), owner.Get(() => JumpAndSlide(seat)));
        owner.WaitUntil(() => !Runner(seat).freeze!.Enabled, within: 2);
        Assert.Equal((true, true), owner.Get(() => JumpAndSlide(seat)));

        // Both begin together and both stop running and strafing; the stun ends a second earlier
        // and must leave them off.
        owner.Run(() =>
        {
            Runner(seat).stun!.Stun(0.5f);
            Freeze(seat, seconds: 1.5f);
        });
        owner.WaitUntil(() => !Runner(seat).stun!.Enabled, within: 1);
        Assert.Equal((false, false), owner.Get(() => (Runner(seat).run!.Enabled, Runner(seat).strafe!.Enabled)));
        owner.WaitUntil(() => !Runner(seat).freeze!.Enabled, within: 1.5f);
        Assert.Equal((true, true), owner.Get(() => (Runner(seat).run!.Enabled, Runner(seat).strafe!.Enabled)));

        owner.Run(() =>
        {
            ExhaustedBehavior exhaust = Runner(seat).exhaust!;
            // Three seconds outlast the short stretch laid below, so here the zone lets go first
            // and the exhaustion last.
            exhaust.exhaustTime = 3;
            exhaust.Initialize();
        });
        range.LayNoJumpZone(seat, lead: 1, length: 4);
        owner.WaitUntil(() => Runner(seat).NoJumpZones > 0, within: 1);
        owner.WaitUntil(() => Runner(seat).NoJumpZones == 0, within: 1.5f);
        Assert.Equal((false, false), owner.Get(() => JumpAndSlide(seat)));
        owner.WaitUntil(() => !Runner(seat).exhaust!.Enabled, within: 3);
        Assert.Equal((true, true), owner.Get(() => JumpAndSlide(seat)));
    }

    [Fact]
    public void A_knock_down_and_a_disguise_each_leave_the_other_its_tag_on_every_peer()
    {
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer client = range.OwnerOf(ClientSeat);
        range.PickUp(Trial(EquipmentID.NewsPaperHat), ClientSeat, HostSeat);
        // A large charge keeps the hat from running out by itself during the knock-down.
        client.Run(() => Runner(ClientSeat).equipmentBehavior!.equipment!.Charges = 30);

        client.Run(() => Runner(ClientSeat).stun!.Stun(0.5f));
        // Recovery has to be seen to start before its end is awaited, since it is also off before
        // the stun is over.
        client.WaitUntil(() => Runner(ClientSeat).recovery!.Enabled, within: 1);
        client.WaitUntil(() => !Runner(ClientSeat).recovery!.Enabled, within: 3);
        // Gives the tag time to reach the other peers.
        range.World.RunFor(0.5f);
        Assert.All(
            range.World.Peers,
            peer => Assert.Equal(Tags.Stealthed, peer.Get(() => Runner(ClientSeat).Node.Tag))
        );

        client.Run(() => Runner(ClientSeat).stun!.Stun(0.5f));
        client.WaitUntil(() => Runner(ClientSeat).recovery!.Enabled, within: 1);
        // Now the order is reversed: the hat ends during recovery, so its end must not clear the
        // Recovering tag.
        range.RunDown(ClientSeat);
        range.World.RunFor(0.5f);
        Assert.All(
            range.World.Peers,
            peer => Assert.Equal(Tags.Recovering, peer.Get(() => Runner(ClientSeat).Node.Tag))
        );
        client.WaitUntil(() => !Runner(ClientSeat).recovery!.Enabled, within: 3);
        range.World.RunFor(0.5f);
        Assert.All(range.World.Peers, peer => Assert.Equal(Tags.Player, peer.Get(() => Runner(ClientSeat).Node.Tag)));
    }

    [Fact]
    public void A_look_that_ends_leaves_the_one_that_lasts_on_every_peer()
    {
        using var range = new ItemRange();
        range.World.RunFor(1);
        Peer client = range.OwnerOf(ClientSeat);
        Peer host = range.ObserverOf(ClientSeat);

        // The longer heat begins first and the shorter ice covers it, so the heat has to come back
        // once the ice is gone.
        client.Run(() => Exhaust(ClientSeat, seconds: 3));
        client.Run(() => Freeze(ClientSeat, seconds: 0.5f));
        host.WaitUntil(() => Wears(Runner(ClientSeat), EffectMaterials.Freeze), within: 1);
        client.WaitUntil(() => !Runner(ClientSeat).freeze!.Enabled, within: 1);
        host.WaitUntil(() => Wears(Runner(ClientSeat), EffectMaterials.Exhausted), within: 1, "the heat after the ice");
        client.WaitUntil(() => !Runner(ClientSeat).exhaust!.Enabled, within: 3);

        range.PickUp(Trial(EquipmentID.Hologram), ClientSeat, HostSeat);
        client.Run(() => Runner(ClientSeat).equipmentBehavior!.equipment!.Charges = 30);
        host.WaitUntil(() => Wears(Runner(ClientSeat), "Holo"), within: 1);
        // Now the status is the shorter one and the item's own look has to return after it.
        client.Run(() => Exhaust(ClientSeat, seconds: 0.5f));
        client.WaitUntil(() => !Runner(ClientSeat).exhaust!.Enabled, within: 1);
        range.World.RunFor(0.5f);
        Assert.True(host.Get(() => Wears(Runner(ClientSeat), "Holo")), "the hologram after the heat");

        range.RunDown(ClientSeat);
        host.WaitUntil(() => !Wears(Runner(ClientSeat), "Holo"), within: 2);
        // The heat ended while the hologram was worn, so it must not reappear when the hologram
        // goes.
        Assert.False(host.Get(() => Wears(Runner(ClientSeat), EffectMaterials.Exhausted)));
    }

    /// <summary>
    /// Among the rows, the item is hidden at 1.1 and 0.2 seconds left and shown at 1.25 and 0.1.
    /// Slightly below zero it is shown, so the blinking does not end on a hidden item.
    /// </summary>
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1.1f, false)]
    [InlineData(0.2f, false)]
    [InlineData(0.1f, true)]
    [InlineData(-0.1f, true)]
    public void A_timed_item_blinks_at_its_end(float secondsLeft, bool shown) =>
        Assert.Equal(shown, PassiveEquipment.ShowsWith(secondsLeft));

    static void Freeze(int seat, float seconds)
    {
        // Initialize takes no length, so the time has to be set before it. Run this on the peer
        // that owns the runner, as the tests do.
        FreezeBehavior freeze = Runner(seat).freeze!;
        freeze.freezeTime = seconds;
        freeze.Initialize();
    }

    static void Exhaust(int seat, float seconds)
    {
        ExhaustedBehavior exhaust = Runner(seat).exhaust!;
        exhaust.exhaustTime = seconds;
        exhaust.Initialize();
    }

    static (bool Jump, bool Slide) JumpAndSlide(int seat) => (Runner(seat).jump!.Enabled, Runner(seat).slide!.Enabled);

    /// <summary>
    /// Single throws when an id has no trial or more than one.
    /// </summary>
    static ItemTrial Trial(EquipmentID id) => ItemTrial.All.Single(trial => trial.Id == id);

    /// <summary>
    /// Looks for the item's object by name in the runner's node tree, passing over nodes that no
    /// longer exist.
    /// </summary>
    static bool Shows(int seat, EquipmentID id) =>
        Runner(seat)
            .Node.Tree()
            .Any(node => node.Exists() && node.Name == $"{GameCards.Instance.GetEquipmentCard(id)!.Name}(Clone)");

    static bool Holds(Outcome outcome, int userSeat, int rivalSeat)
    {
        (RunnerController user, RunnerController rival) = (Runner(userSeat), Runner(rivalSeat));
        // The first six outcomes look at the rival, the rest at the user. Clearing the road counts
        // only before the user has passed the row, and the last arm wants the row passed with each
        // obstacle still standing. An outcome added without its own arm would be judged by that
        // last one.
        return outcome switch
        {
            Outcome.Stunned => rival.stun!.Enabled,
            Outcome.KnockedOver => rival.bazookaHit!.Enabled,
            Outcome.Tripped => rival.stumble!.Enabled,
            Outcome.Shrunk => rival.shrink!.Enabled,
            Outcome.Frozen => rival.freeze!.Enabled,
            Outcome.Exhausted => rival.exhaust!.Enabled,
            Outcome.Faster => user.modifierStats.maxSpeed > 1,
            Outcome.Airborne => user.visibleState.jumpDisplacement > 2,
            Outcome.Wrapped => user.Node.GetInChildren<BubbleWrap>() is not null,
            Outcome.Disguised => user.Node.Tag == Tags.Stealthed,
            Outcome.RoadCleared => Instance.ObstaclesInTheWay < Instance.ObstaclesLaid
                && !Instance.HasPassedRow(userSeat),
            _ => Instance.HasPassedRow(userSeat) && Instance.ObstaclesInTheWay == Instance.ObstaclesLaid,
        };
    }

    /// <summary>What a peer that does not own the runner shows of the effect.</summary>
    static bool Seen(ItemTrial trial, int userSeat, int rivalSeat)
    {
        (RunnerController user, RunnerController rival) = (Runner(userSeat), Runner(rivalSeat));
        Animator looks = rival.modelAnimator!;
        // Stunned and knocked over share the tag and the stars; the animator tells them apart, as
        // it plays Stunned in one and is off in the other. Outcomes without an arm here fall back
        // to Holds, read on the watching peer.
        return trial.Outcome switch
        {
            Outcome.Stunned => rival.Node.Tag == Tags.Recovering
                && looks.IsSet(RunnerAnimation.Stunned)
                && SeesStars(rival),
            Outcome.KnockedOver => rival.Node.Tag == Tags.Recovering && !looks.Enabled && SeesStars(rival),
            Outcome.Tripped => looks.IsSet(RunnerAnimation.Stumbling),
            Outcome.Shrunk => rival.Node.LocalScale.X < 1,
            Outcome.Frozen => Wears(rival, EffectMaterials.Freeze) && !looks.Enabled,
            Outcome.Exhausted => Wears(rival, EffectMaterials.Exhausted) && looks.IsSet(RunnerAnimation.Stumbling),
            Outcome.Faster => Shows(userSeat, trial.Id),
            Outcome.PassedThrough => user.Node.Layer == Layers.Default && Wears(user, "Holo"),
            _ => Holds(trial.Outcome, userSeat, rivalSeat),
        };
    }

    static bool SeesStars(RunnerController runner) => runner.charInfo!.stunnedStars!.Active;

    /// <summary>
    /// A part of the material's name is enough, in upper or lower case; a mesh without a material
    /// does not count.
    /// </summary>
    static bool Wears(RunnerController runner, string effect) =>
        runner
            .Node.GetAllInChildren<MeshRenderer>()
            .Any(mesh => mesh.material?.Name.Contains(effect, StringComparison.OrdinalIgnoreCase) == true);

    /// <summary>The stats, tag, look and controls of a runner, as this peer has them.</summary>
    static string Describe(int seat)
    {
        RunnerController runner = Runner(seat);
        IEnumerable<MeshRenderer> meshes = runner.Node.GetAllInChildren<MeshRenderer>();
        // The texts are compared exactly, so each value must return precisely. The animator's
        // speed goes in just as running or stopped, which keeps a change of pace from counting as
        // a trace. Behaviours are listed while enabled or bypassed, so a status that lingers adds
        // an entry.
        return string.Join(
            ' ',
            [
                runner.Node.Tag,
                runner.Node.Layer,
                runner.Node.LocalScale,
                runner.avatarModel!.LocalPosition,
                runner.modelAnimator!.Enabled,
                SeesStars(runner),
                runner.modelAnimator.Speed > 0,
                runner.visibleState.jumpDisplacement,
                runner.modifierStats.maxSpeed,
                runner.characterCard!.statsCurrent.Tenacity,
                .. meshes.Select(mesh =>
                    (mesh.Enabled, mesh.material?.shading, mesh.material?.coat.A, mesh.material?.dissolve)
                ),
                .. runner
                    .Node.GetAll<BaseBehavior>()
                    .Where(state => state.Enabled || state.byPass)
                    .Select(state => (state.GetType().Name, state.byPass)),
            ]
        );
    }
}
