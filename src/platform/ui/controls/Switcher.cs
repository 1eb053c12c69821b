namespace Vantor.Platform;

/// <summary>Lets a button show or hide a node without any code.</summary>
public sealed class Switcher : Component
{
    public Node target = null!;

    public void SwitchOn() => target.Active = true;

    public void SwitchOff() => target.Active = false;
}
