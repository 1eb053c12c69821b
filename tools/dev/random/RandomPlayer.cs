namespace Vantor.Dev;

/// <summary>
/// Does what a person could do on one device, at random: presses a control within reach, a key, drags, turns the wheel
/// or types. The same dice in the same world do the same things.
/// </summary>
public sealed class RandomPlayer(Peer peer, Random dice)
{
    const int LongestDrag = 400;
    const int MostLetters = 12;
    static readonly string[] Letters = ["a", "x", "Z", "0", "9", " ", "-", "_", ".", "@", "é", "😀"];

    static readonly Key[] RaceKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.A, Key.D, Key.W, Key.S];
    static readonly Key[] MenuKeys = [Key.Escape, Key.Enter, Key.Backspace, Key.Tab, Key.Delete, Key.Home, Key.End];

    bool boosting;

    public Peer Peer => peer;

    /// <summary>Does one thing, and says what.</summary>
    public string Act()
    {
        bool isRacing = peer.IsRacing;
        int roll = dice.Next(100);
        if (isRacing && roll < 55)
            return Press(Pick(RaceKeys));
        if (isRacing && roll < 65)
            return Boost();
        return roll switch
        {
            < 75 => PressControl(),
            < 83 => Drag(),
            < 87 => Scroll(),
            < 92 => Press(Pick(MenuKeys)),
            _ => Type(),
        };
    }

    /// <summary>Lets go of whatever is held, so that a script can take over.</summary>
    public void LetGo()
    {
        if (boosting)
            Boost();
    }

    string PressControl()
    {
        (string Name, Vector2 Place)[] controls = peer.Get(() =>
            Sight
                .Showing<Control>()
                .Where(Sight.CanReach)
                .Select(control => (control.Node.Name, Sight.PlaceOf(control)))
                .ToArray()
        );
        if (controls.Length == 0)
            return "found nothing to press";

        (string name, Vector2 place) = Pick(controls);
        peer.ClickAt(place);
        return $"pressed {name}";
    }

    string Press(Key key)
    {
        peer.Press(key);
        return $"pressed {key}";
    }

    string Boost()
    {
        boosting = !boosting;
        peer.SetKey(Key.Shift, boosting);
        peer.World.Step();
        return boosting ? "held Shift" : "let go of Shift";
    }

    string Drag()
    {
        Vector2 from = SomePlace();
        Vector2 to = from + new Vector2(dice.Next(-LongestDrag, LongestDrag), dice.Next(-LongestDrag, LongestDrag));
        peer.Drag(from, to);
        return $"dragged from {from} to {to}";
    }

    string Scroll()
    {
        Vector2 over = SomePlace();
        float notches = dice.Next(-3, 4);
        peer.Scroll(over, notches);
        return $"scrolled {notches} over {over}";
    }

    string Type()
    {
        string text = string.Concat(Enumerable.Range(0, dice.Next(1, MostLetters)).Select(_ => Pick(Letters)));
        peer.Type(text);
        return $"typed \"{text}\"";
    }

    Vector2 SomePlace() => new(dice.Next((int)Stage.Width), dice.Next((int)Stage.Height));

    T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
