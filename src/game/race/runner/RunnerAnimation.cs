/*
 * Gathers the strings by which code addresses the characters' state machine, so a change to a
 * value needs the same change there. HandLayer composes a layer name from the grip and the build:
 * Big with two hands gives "Equipment 2 Hand Big", while Normal and Small share the plain name.
 * The suffix is the enum member's own name, so renaming a member of CharacterStature changes the
 * layer asked for.
 */
namespace Vantor.Game;

/// <summary>The parameters and layers of every character's state machine.</summary>
public static class RunnerAnimation
{
    // Triggers.
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string JetBoots = "JetBoots";
    public const string Land = "Land";
    public const string SwitchLeft = "SwitchLeft";
    public const string SwitchRight = "SwitchRight";
    public const string Slide = "Slide";
    public const string StandUp = "StandUp";
    public const string StartJam = "StartJam";
    public const string StopJam = "StopJam";
    public const string TakeJamStep = "TakeJamStep";
    public const string Taunt = "Taunt";
    public const string EndAnim = "EndAnim";
    public const string EndWin = "EndWin";
    public const string EndLose = "EndLose";
    public const string Shoot = "Shoot";
    /// <summary>
    /// The value, space included, differs from the constant's name, so nameof could not replace it.
    /// </summary>
    public const string ThrowForward = "Throw F";
    public const string ThrowBack = "Throw B";
    public const string Slam = "Slam";
    /// <summary>
    /// Lower case, unlike the other triggers.
    /// </summary>
    public const string Fire = "fire";

    // Flags.
    public const string InAir = "inAir";
    public const string IsSliding = "isSliding";
    public const string Stumbling = "Stumbling";
    public const string Stunned = "Stunned";
    public const string IsSitting = "IsSitting";
    public const string IsHovering = "IsHovering";
    public const string IsSkating = "IsSkating";

    // Numbers.
    public const string FallBlend = "FallBlend";
    public const string PreRaceIndex = "PreRaceIndex";

    public const int TauntCount = 6;

    /// <summary>The layer that holds an item up.</summary>
    public static string HandLayer(CharacterStature stature, bool twoHands) =>
        (twoHands ? "Equipment 2 Hand" : "Equipment R Hand")
        + (stature is CharacterStature.Normal or CharacterStature.Small ? "" : $" {stature}");
}
