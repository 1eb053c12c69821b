namespace Vantor.Platform;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Sends the new state.</summary>
    public Signal onChange = new();
    public Node? shownWhenOn;
    public Node? shownWhenOff;

    /// <summary>One of a set, like tabs: switching it on switches its siblings off, and a click never switches it off.</summary>
    public bool exclusive;

    [Saved]
    bool isOn;

    /// <summary>Setting it tells the listeners; <see cref="Show"/> does not.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            Show(value);
            onChange.Invoke(value);
        }
    }

    public void Show(bool on)
    {
        isOn = on;
        shownWhenOn?.Active = on;
        shownWhenOff?.Active = !on;
        if (on && exclusive && Node.Parent is { } parent)
            foreach (Node sibling in parent.Children)
                if (sibling != Node)
                    sibling.Get<Toggle>()?.Show(false);
    }

    public override void Click()
    {
        IsOn = exclusive || !IsOn;
        base.Click();
    }
}
