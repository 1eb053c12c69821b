namespace Vantor.Game;

/// <summary>The names of the looks that a status gives a runner.</summary>
public static class EffectMaterials
{
    public const string Original = "Original";
    public const string Exhausted = "Exhausted";
    public const string Freeze = "Freeze";
}
