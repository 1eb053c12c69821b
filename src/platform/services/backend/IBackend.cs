namespace Vantor.Platform;

/// <summary>
/// The client of the object store. Requests take effect in the order they are made, so a query sees the saves before
/// it. One that the server turns down fails with a <see cref="RefusalException"/>.
/// </summary>
public interface IBackend
{
    /// <summary>Null while nobody is signed in.</summary>
    BackendRecord? CurrentUser { get; }

    /// <summary>Hands over the text that <see cref="RestoreSession"/> takes at the next start.</summary>
    event Action<string>? SessionChanged;

    /// <summary>
    /// Raised on the main thread when the server has ended the session of the current user, so that it turns down every
    /// request until a new log-in. Those requests fail with a <see cref="SessionEndedException"/>, and the changes of a
    /// save stay for the next one.
    /// </summary>
    event Action? SessionEnded;

    void RestoreSession(string text);

    /// <summary>A client of its own for the same server, signed in as nobody, whose sessions are kept nowhere.</summary>
    IBackend OpenSession();

    Operation SignUp(string username, string password);

    /// <summary>A failure leaves the current user signed in. A wrong name or password fails with a <see cref="RefusalException"/>.</summary>
    Operation LogIn(string username, string password);

    void LogOut();

    Operation ChangePassword(string currentPassword, string password);

    /// <summary>
    /// Creates the record or sends its changes. Changes that did not get through go with its next save, unless the
    /// server refused them: those are undone.
    /// </summary>
    Operation Save(BackendRecord record);

    /// <summary>Reads the record again. Its unsaved changes stay.</summary>
    Operation Fetch(BackendRecord record);

    Operation Delete(BackendRecord record);

    Operation<BackendRecord> Get(string className, string id);

    Operation<BackendRecord[]> Find(Query query);

    /// <summary>How many records the query finds, leaving its order, skip and limit aside; none past what the server counts.</summary>
    Operation<int?> Count(Query query);

    /// <summary>Calls a function of the server that answers with a text.</summary>
    Operation<string> Call(string function, params (string Name, object? Value)[] parameters);

    /// <summary>
    /// Calls a function that changes something, under a key of the caller's: called again with the same key, because the
    /// answer was lost, it answers as it did the first time and does nothing more.
    /// </summary>
    Operation<string> CallOnce(string key, string function, params (string Name, object? Value)[] parameters);

    /// <summary>
    /// Calls a function that changes something until the server has taken it, under one key however often it goes: a
    /// call that fails waits on the device with the unsent saves, and goes again later, in a later run of the game
    /// too, while its caller is signed in. Only a refusal ends it unanswered.
    /// </summary>
    void Deliver(string function, params (string Name, object? Value)[] parameters);

    /// <summary>Calls a function of the server that answers with a user, or with nobody.</summary>
    Operation<BackendRecord?> CallForUser(string function, params (string Name, object? Value)[] parameters);
}
