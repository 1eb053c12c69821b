namespace Vantor.Game;

// TODO(account): the box itself follows with the interface toolkit
public sealed class MessageBox : Component
{
    public static MessageBox? Instance { get; } = new();

    public static void Say(string key) => Instance?.AddMessage(Texts.Get(key));

    public void AddMessage(string message) => Log.Info(message);
}
