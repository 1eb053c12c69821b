namespace Vantor.Platform;

/// <summary>
/// The server no longer knows the session that a request was made in, as after a change of password on another
/// device. Asking again in the same session is of no use; a new log-in is.
/// </summary>
public sealed class SessionEndedException(string reason) : Exception(reason);
