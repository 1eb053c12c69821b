namespace Vantor.Game;

/// <summary>What a host needs to know to start the game.</summary>
public static class GameEntry
{
    public const string FirstScene = "BufferScene";
}
