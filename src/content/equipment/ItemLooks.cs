/*
 * Maps each item's id to its name, shape, carrying bone and picture. Callers go through
 * ItemLooks.Of, which reads a table filled when the class is first used. Filling it constructs
 * every ItemLook, and each one sets up its own portrait and turns it into a sprite, so the first
 * lookup bears the cost of them all. Portraits use the Outlined material from ItemLooks, so the
 * two types depend on each other and the order of the static fields matters.
 */
using static Vantor.Game.EquipmentID;

namespace Vantor.Content;

/// <summary>How one kind of item looks, and where a runner carries it.</summary>
/// <param name="Bone">Empty for what carries or covers the runner.</param>
public sealed record ItemLook(string Name, Shape Shape, string Bone, Vector3 ViewAngles)
{
    const int PictureSize = 320;

    /// <summary>
    /// Footwear sets this for the other foot; the rest are carried at one place at most.
    /// </summary>
    public string SecondBone { get; init; } = "";

    /// <summary>
    /// Made once, during construction. A copy made by a with expression takes over the finished
    /// sprite, so changing Shape or ViewAngles that way would leave the old picture. The detail of
    /// 1.5 is asked for in the portrait's model only.
    /// </summary>
    public Sprite Picture { get; } =
        new Portrait
        {
            Name = Name,
            width = PictureSize,
            height = PictureSize,
            model = Shape.Detail(1.5f).ToNode(Name, ItemLooks.Outlined),
            viewAngles = ViewAngles,
        }.ToSprite();
}

public static class ItemLooks
{
    /// <summary>
    /// Must stay above Looks, whose entries read it while this class is still being initialised;
    /// below it, the portraits would get a null material.
    /// </summary>
    public static readonly Material Outlined = new() { Name = "Item", outlined = true };

    /// <summary>
    /// The name comes from EffectMaterials, so renaming it there carries over to this material.
    /// </summary>
    public static readonly Material Freeze = new()
    {
        Name = EffectMaterials.Freeze,
        coat = new Color(0.6f, 0.9f, 1, 0.85f),
        gloss = 1,
        glow = 0.35f,
        outlined = true,
    };

    /// <summary>
    /// This field hides the item id of the same name inside the class, which is why the table has
    /// to write EquipmentID.Hologram in full.
    /// </summary>
    public static readonly Material Hologram = new()
    {
        Name = "Hologram",
        shading = Shading.Hologram,
        coat = new Color(0.15f, 0.85f, 1, 0.85f),
        interference = 0.03f,
    };

    /// <summary>
    /// The view angles, in degrees, also have to precede Looks: read too early, they would silently
    /// be zero and turn the pictures the wrong way.
    /// </summary>
    static readonly Vector3 SideOn = new(12, 245, -22);
    static readonly Vector3 FaceOn = new(14, 200, 10);
    static readonly Vector3 FromAbove = new(24, 225, 0);

    /// <summary>
    /// Entries are set by index, so a repeated id replaces the earlier one without an error. An
    /// offset on a shape, such as the carrot's 0.22 up, shifts it relative to its bone.
    /// </summary>
    static readonly Dictionary<EquipmentID, ItemLook> Looks = new()
    {
        [Shrinkatizer] = new(CardNames.Shrinkatizer, ItemModels.Shrinkatizer, RunnerBones.Grip, SideOn),
        [FreezeRay] = new(CardNames.FreezeRay, ItemModels.FreezeRay, RunnerBones.Grip, SideOn),
        [HeatRay] = new(CardNames.HeatRay, ItemModels.HeatRay, RunnerBones.Grip, SideOn),
        [Bazooka] = new(CardNames.PresentBazooka, ItemModels.Bazooka, RunnerBones.Grip, new(12, 230, -30)),
        [WeaponsGradeRelish] = new(CardNames.Relish, ItemModels.RelishBottle, RunnerBones.Grip, new(10, 255, -20)),
        [EquipmentID.AlienCamera] = new(CardNames.AlienCamera, ItemModels.AlienCamera, RunnerBones.Grip, FaceOn),
        [CriketBat] = new(CardNames.CricketBat, ItemModels.CricketBat, RunnerBones.Grip, new(10, 255, 20)),
        [JamJar] = new(CardNames.JamJar, ItemModels.JamJar, RunnerBones.Grip, FaceOn),
        [MilkBomb] = new(CardNames.MilkBomb, ItemModels.MilkBomb, RunnerBones.Grip, FaceOn),
        [CarrotRocket] = new(
            CardNames.CarrotRocket,
            ItemModels.CarrotRocket.At(0, 0.22f, 0),
            RunnerBones.Grip,
            new(8, 260, -42)
        ),
        [MagBalls] = new(CardNames.MagnetBall, ItemModels.MagnetBall, RunnerBones.Grip, FaceOn),
        [SmartCelery] = new(CardNames.SmartCelery, ItemModels.SmartCelery, RunnerBones.Grip, new(8, 190, 20)),
        [EquipmentID.BubbleWrap] = new(CardNames.BubbleWrap, ItemModels.BubbleRoll, RunnerBones.Grip, new(25, 165, 15)),
        [NewsPaperHat] = new(CardNames.NewspaperHat, ItemModels.NewspaperHat.At(0, -0.12f, 0), RunnerBones.Hat, FaceOn),
        [JetBoots] = Footwear(CardNames.JetBoots, ItemModels.JetBoot),
        [VantorSkates] = Footwear(CardNames.VantorSkates, ItemModels.Skate),
        [EquipmentID.Hologram] = new(CardNames.Hologram, ItemModels.HologramProjector, "", FaceOn),
        [Hoverboard] = new(CardNames.Hoverboard, ItemModels.Hoverboard, "", new(35, 235, -52)),
        [EquipmentID.VantorCar] = Parked(CardNames.VantorCar, VehicleBodies.Car),
        [EquipmentID.PinkPony] = Parked(CardNames.PinkPony, VehicleBodies.Pony),
        [EquipmentID.VantorPlane] = Parked(CardNames.VantorPlane, VehicleBodies.Plane),
        [EquipmentID.BrevnorLegWalker] = Parked(CardNames.LegWalker, VehicleBodies.Walker),
    };

    /// <summary>
    /// Throws KeyNotFoundException for an id that has no entry, so a new item needs a look before
    /// anything asks for it.
    /// </summary>
    public static ItemLook Of(EquipmentID id) => Looks[id];

    /// <summary>
    /// Scaling comes first, so the offset isn't enlarged. The sole sockets lie 0.13 below and 0.06
    /// in front of the ankle; moving 0.15 up and 0.06 back puts the boot's origin 0.02 above the
    /// ankle joint.
    /// </summary>
    static ItemLook Footwear(string name, Shape boot) =>
        new(name, boot.Scale(1.15f).At(0, 0.15f, -0.06f), RunnerBones.RightSole, new(14, 245, -12))
        {
            SecondBone = RunnerBones.LeftSole,
        };

    /// <summary>
    /// Each part is modelled about its own pivot, so it is moved there before grouping; otherwise
    /// the parts would pile up at the origin.
    /// </summary>
    static ItemLook Parked(string name, VehiclePart[] parts) =>
        new(name, Group(parts.Select(part => part.Shape.At(part.Pivot))), "", FromAbove);
}
