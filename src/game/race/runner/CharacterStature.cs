namespace Vantor.Game;

/// <summary>A character's build, which decides how items sit on it.</summary>
public enum CharacterStature
{
    Normal,
    Small,
    Big,
    Quavlo,
    Santa,
    Corvell,
    Brannock,
}
