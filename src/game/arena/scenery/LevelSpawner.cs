namespace Vantor.Game;

/// <summary>Marks a level among the match's shared objects. A level has nothing of its own to synchronise.</summary>
public sealed class LevelSpawner : NetworkComponent;
