namespace Vantor.Platform;

/// <summary>The server's answer was more than the game takes in, so it was cut off unread.</summary>
public sealed class GarbledAnswerException(string reason) : Exception(reason);
