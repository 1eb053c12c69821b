namespace Vantor.Game;

/// <summary>Paths from a character's mesh root, the model's first child. At rest every bone faces +z with y up.</summary>
public static class RunnerBones
{
    public const string Armature = "metarig";
    public const string Hips = Armature + "/hips";
    public const string Chest = Hips + "/chest";
    public const string Head = Chest + "/head";
    public const string LeftFoot = Hips + "/thigh.L/shin.L/foot.L";
    public const string RightFoot = Hips + "/thigh.R/shin.R/foot.R";

    /// <summary>The middle of the right fist; it faces +z with y up while an item is held.</summary>
    public const string Grip = Chest + "/arm.R/forearm.R/hand.R/grip";

    /// <summary>The top of the head.</summary>
    public const string Hat = Head + "/hat";

    /// <summary>The surface of the back, between the shoulders.</summary>
    public const string Back = Chest + "/back";

    /// <summary>The undersides of the feet.</summary>
    public const string LeftSole = LeftFoot + "/sole.L";
    public const string RightSole = RightFoot + "/sole.R";
}
