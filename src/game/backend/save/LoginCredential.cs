namespace Vantor.Game;

/// <summary>The name and password of an agent that was just made.</summary>
public sealed record LoginCredential(string uName, string pWord);
