namespace Vantor.Desktop;

/// <summary>A reason why the game cannot run here, in one line that a player can act on.</summary>
public sealed class StartFailure(string message) : Exception(message);
