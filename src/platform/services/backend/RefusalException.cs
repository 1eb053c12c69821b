namespace Vantor.Platform;

/// <summary>The server understood a request and turned it down, so that asking again is of no use.</summary>
public sealed class RefusalException(string reason) : Exception(reason);
