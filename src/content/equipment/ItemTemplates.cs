/*
 * Builds the node templates for the items, one entry per EquipmentID in each of three arrays, when
 * the class is first touched. Show assembles the visible model from ItemLooks or Rides, MakeUsable
 * copies that model and adds the behaviour chosen by Working, and ForPickup makes a small centred
 * model from the look's shape alone. The arrays share the order of Kinds, and their initialisers
 * depend on one another from top to bottom. An exception in a builder therefore surfaces as a type
 * initialisation failure, not at the item that caused it.
 */
using static Vantor.Content.ItemEffects;
using static Vantor.Game.EquipmentAnimationType;
using static Vantor.Platform.ParticleShape;

namespace Vantor.Content;

/// <summary>The three forms of every item: as it is used, as other peers show it, and as it waits on the road.</summary>
public static class ItemTemplates
{
    /// <summary>
    /// Length of the longest side of a pickup model once ForPickup has scaled it.
    /// </summary>
    const float PickupSize = 1.05f;

    /// <summary>Larger than life, to be told apart from behind.</summary>
    const float HeldScale = 1.15f;

    /// <summary>
    /// Has to stay above the properties: static initialisers run in textual order, so further down
    /// it would still be null when Shown enumerates it.
    /// </summary>
    static readonly EquipmentID[] Kinds = Enum.GetValues<EquipmentID>();

    public static EquipmentMesh[] Shown { get; } = [.. Kinds.Select(id => new EquipmentMesh(id, Show(id)))];
    /// <summary>
    /// Reads Shown, so it has to follow it. Index n means the same item in both.
    /// </summary>
    public static Node[] Usable { get; } = [.. Shown.Select(shown => MakeUsable(shown.id, shown.gameObject!))];
    public static EquipmentMesh[] OnRoad { get; } = [.. Kinds.Select(id => new EquipmentMesh(id, ForPickup(id)))];

    /// <summary>
    /// Picks the behaviour for the usable copy. The item argument matters to the homing shot alone,
    /// whose spawn point must be the node that carries it. An id without an arm throws, which stops
    /// the whole class from initialising, so a new EquipmentID needs an arm here first.
    /// </summary>
    static Equipment Working(EquipmentID id, Node item) =>
        id switch
        {
            EquipmentID.Shrinkatizer => Ray(Projectiles.Shrink, Sfx.ShrinkRay),
            EquipmentID.FreezeRay => Ray(Projectiles.Freeze, Sfx.FreezeRay),
            EquipmentID.HeatRay => Ray(Projectiles.Heat, Sfx.HeatRay),
            EquipmentID.Bazooka => new SplineShot
            {
                projectile = Projectiles.Present,
                mainAudioClip = Sfx.Bazooka,
                speed = 30,
                handlingType = EquipmentHandleType.TwoHand,
            },
            EquipmentID.JamJar => Lobbed(Projectiles.Jam, speed: 34),
            EquipmentID.MilkBomb => Lobbed(Projectiles.Milk, speed: 22),
            EquipmentID.CarrotRocket => new HomingShot
            {
                projectile = Projectiles.Carrot,
                mainAudioClip = Sfx.CarrotRocket,
                spawnPoint = item,
                selectionType = HomingTargetSelection.OneAhead,
            },
            EquipmentID.CriketBat => new Melee
            {
                projectile = Projectiles.Swing,
                mainAudioClip = Sfx.BatSwing,
                animType = Slam,
            },
            EquipmentID.WeaponsGradeRelish => new DropShot
            {
                projectile = Projectiles.Relish,
                mainAudioClip = Sfx.Relish,
            },
            EquipmentID.MagBalls => new DropShot
            {
                projectile = Projectiles.Magnet,
                mainAudioClip = Sfx.Throw,
                animType = ThrowF,
            },
            EquipmentID.BubbleWrap => new DropShot
            {
                projectile = Projectiles.Wrap,
                mainAudioClip = Sfx.BubbleWrap,
                animType = ThrowB,
            },
            EquipmentID.AlienCamera => new DropShot { projectile = Projectiles.Flash, animType = Subanimate },
            EquipmentID.SmartCelery => new PassiveCharStats
            {
                mainAudioClip = Sfx.Celery,
                animType = None,
                flickerOut = true,
            },
            EquipmentID.VantorSkates => Worn(
                new PassiveCharStats { animationString = RunnerAnimation.IsSkating },
                Sfx.Skates,
                Sfx.SkatesLoop
            ),
            EquipmentID.JetBoots => Worn(
                new PassiveEquipment { simulatedCommand = TouchCommand.Swipe_up },
                Sfx.JetBoots,
                Sfx.JetLoop,
                JetBoots
            ),
            EquipmentID.NewsPaperHat => Worn(new PassiveEquipment(), Sfx.Newspaper),
            EquipmentID.Hologram => Worn(new PassiveEquipment(), Sfx.Hologram, Sfx.HologramLoop),
            EquipmentID.Hoverboard => Worn(
                new PassiveEquipment { animationString = RunnerAnimation.IsHovering },
                Sfx.Hoverboard,
                Sfx.HoverLoop
            ),
            EquipmentID.PinkPony => Worn(new PassiveEquipment(), Sfx.Pony, Sfx.PonyLoop),
            EquipmentID.BrevnorLegWalker => Worn(new PassiveEquipment(), Sfx.Walker, Sfx.WalkerLoop),
            EquipmentID.VantorCar => Worn(
                new DualEquipment { projectile = Projectiles.CarShell },
                Sfx.Car,
                Sfx.CarLoop,
                Gun
            ),
            EquipmentID.VantorPlane => Worn(
                new DualEquipment { projectile = Projectiles.PlaneShell },
                Sfx.Plane,
                Sfx.PlaneLoop,
                Gun
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };

    /// <summary>
    /// Hand-held items are enlarged by HeldScale, worn ones keep the size of their shape, and rides
    /// come complete with their own components from Rides, which leaves only the name to be taken
    /// from the look. An id without an arm is treated as hand-held.
    /// </summary>
    static Node Show(EquipmentID id)
    {
        ItemLook look = ItemLooks.Of(id);
        Node item = id switch
        {
            EquipmentID.JetBoots => Plain(look.Shape)
                .With(Stream(Trail(Puff, Fire, 0.3f, rate: 50) with { life = 0.2f }, V(0, -0.1f, -0.45f))),
            EquipmentID.VantorSkates => Plain(look.Shape).With(Stream(Trail(Sparkle, Party, 0.3f, rate: 16))),
            EquipmentID.SmartCelery => Plain(look.Shape)
                .With(Stream(Trail(Sparkle, Slime, 0.35f, rate: 20), V(0, 0.7f, 0))),
            EquipmentID.NewsPaperHat => Plain(look.Shape),
            EquipmentID.AlienCamera => Plain(look.Shape.Scale(HeldScale)).With(Shutter()),
            EquipmentID.Hologram => Rides.Hologram(),
            EquipmentID.Hoverboard => Rides.Hoverboard(),
            EquipmentID.VantorCar => Rides.Car(),
            EquipmentID.PinkPony => Rides.Pony(),
            EquipmentID.VantorPlane => Rides.Plane(),
            EquipmentID.BrevnorLegWalker => Rides.Walker(),
            _ => Plain(look.Shape.Scale(HeldScale)),
        };
        // Replaces the builders' working names such as "Item" or "Vehicle" with the name from the
        // look.
        item.Name = look.Name;
        // Fills in only parts that have no tag yet, so the walker and the hologram keep the
        // IgnoreCollision tag that Rides.Sensing put on their roots.
        foreach (Node part in item.Tree().Where(part => part.Tag == Node.Untagged))
            part.Tag = Tags.Equipment;
        return item;
    }

    static Node MakeUsable(EquipmentID id, Node shown)
    {
        // Works on a copy so that the behaviour added below does not end up on the Shown template.
        Node item = shown.CopyOutsideScene();
        item.Name = shown.Name;
        item.Add(Working(id, item));
        // Working gives the hat a plain PassiveEquipment; this component comes on top of it.
        if (id == EquipmentID.NewsPaperHat)
            item.Add<NewspaperHat>();
        return item;
    }

    /// <summary>
    /// Takes the shape from the look for rides as well, not the jointed body that Show gets from
    /// Rides.
    /// </summary>
    static Node ForPickup(EquipmentID id)
    {
        ItemLook look = ItemLooks.Of(id);
        (Vector3 min, Vector3 max) = look.Shape.Measure();
        // One factor for all axes keeps the proportions: a shape of 2.1 x 0.7 x 1.4 gets 1.05 /
        // 2.1 = 0.5 and ends up 1.05 x 0.35 x 0.7. The shape needs some extent on at least one
        // axis, or the division yields infinity.
        Vector3 size = max - min;
        float scale = PickupSize / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // The box is centred on the origin before scaling. In the other order the offset, measured
        // at full size, would push the small model off centre.
        return look
            .Shape.Detail(0.5f)
            .At(-(min + max) / 2)
            .Scale(scale)
            .Glow(0.35f)
            .ToNode(look.Name, ItemLooks.Outlined);
    }

    /// <summary>
    /// Wraps the shape in a child named "Model", the path that Shutter animates.
    /// </summary>
    static Node Plain(Shape shape) => new Node("Item").With(shape.ToNode("Model", ItemLooks.Outlined));

    /// <summary>
    /// On Fire the camera swells to 1.5 times its size at 0.6 of the clip, 0.12 s in, and is back
    /// to normal at 0.2 s. HeldScale is already in the shape and not on the node, so a key of 1
    /// means the normal held size.
    /// </summary>
    static Animator Shutter() =>
        new Machine("Shutter")
            .Rest()
            .On(
                RunnerAnimation.Fire,
                Clips.Once("Snap", 0.2f).Scale("Model", (0, 1), (0.6f, 1.5f), (1, 1)),
                then: "Rest"
            )
            .ToAnimator();

    /// <summary>
    /// Leaves animType at its default, where Lobbed asks for a throw.
    /// </summary>
    static SplineShot Ray(Node shot, SoundClip sound) =>
        new()
        {
            projectile = shot,
            mainAudioClip = sound,
            speed = 32,
        };

    static SplineShot Lobbed(Node shot, float speed) =>
        new()
        {
            projectile = shot,
            mainAudioClip = Sfx.Throw,
            speed = speed,
            animType = ThrowF,
        };

    /// <summary>
    /// Changes the object it is given and returns that same object. The clips, animType,
    /// handlingType and flickerOut are overwritten here, so setting them in the caller's
    /// initialiser has no effect; other members, such as simulatedCommand or projectile, are kept.
    /// </summary>
    static PassiveEquipment Worn(
        PassiveEquipment item,
        SoundClip start,
        SoundClip? loop = null,
        EquipmentAnimationType use = None
    )
    {
        (item.mainAudioClip, item.secondaryAudioClip) = (start, loop);
        (item.animType, item.handlingType, item.flickerOut) = (use, EquipmentHandleType.None, true);
        return item;
    }
}
