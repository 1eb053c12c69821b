using System.Runtime.CompilerServices;

namespace Vantor.Dev;

// What a person can do: look at the stage, move the pointer and press keys.
public sealed partial class Peer
{
    const float UsualWait = 10;
    const int DragFrames = 12;

    public string Scene => Get(() => Scenes.Active.Name);

    /// <summary>The texts on the stage that nothing covers.</summary>
    public string[] Texts => Get(() => Sight.Texts().ToArray());

    /// <summary>Whether some text on the stage contains this text, or the text under this key.</summary>
    public bool Sees(string text) =>
        Get(() =>
        {
            string wanted = Platform.Texts.Has(text) ? Platform.Texts.Get(text) : text;
            return Sight.Texts().Any(shown => shown.Contains(wanted, StringComparison.OrdinalIgnoreCase));
        });

    public void WaitToSee(string text, float within = UsualWait) =>
        world.RunUntil(() => Sees(text), within, $"\"{text}\" on {this}");

    /// <summary>Runs the world until a condition, tested inside this game, holds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float within = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => world.RunUntil(() => Get(condition), within, $"{what} on {this}");

    /// <summary>Where the pointer would hit the control with this node name, text or text key; none while it cannot.</summary>
    public Vector2? PlaceOf(string control) =>
        Get(() => Sight.Find(control) is { } found && Sight.CanReach(found) ? Sight.PlaceOf(found) : (Vector2?)null);

    public bool CanClick(string control) => PlaceOf(control) is not null;

    /// <summary>Waits until a control is within reach and at rest, then presses and releases the pointer on it.</summary>
    public void Click(string control, float within = UsualWait)
    {
        const float Still = 1;
        Vector2? place = null;
        world.RunUntil(
            () =>
            {
                (Vector2? before, place) = (place, PlaceOf(control));
                return (place - before)?.Length() < Still;
            },
            within,
            $"the control \"{control}\" on {this}"
        );
        ClickAt(place!.Value);
    }

    public void ClickAt(Vector2 place)
    {
        SetPointer(place, down: true);
        SetPointer(place, down: false);
        world.Step(3);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        SetPointer(from, down: true);
        for (int frame = 1; frame <= frames; frame++)
        {
            world.Step();
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        }
        SetPointer(to, down: false);
        world.Step(3);
    }

    /// <summary>Turns the wheel over a place; a negative number scrolls down.</summary>
    public void Scroll(Vector2 over, float notches)
    {
        MovePointer(over);
        Run(() => Input.FeedWheel(new Vector2(0, notches)));
        world.RunFor(0.5f);
    }

    public void Press(Key key)
    {
        SetKey(key, down: true);
        SetKey(key, down: false);
        world.Step();
    }

    public void Type(string text)
    {
        Run(() => Input.FeedText(text));
        world.Step();
    }

    // These three take effect in the next frame, and do not run the world.
    public void MovePointer(Vector2 place)
    {
        if (Display is null)
            Run(() => Input.FeedPointerMove(place));
        else
            PointAt(place, then: "");
    }

    public void SetPointer(Vector2 place, bool down)
    {
        if (Display is null)
            Run(() => Input.FeedPointerButton(place, down));
        else
            PointAt(place, then: down ? "mousedown 1" : "mouseup 1");
    }

    public void SetKey(Key key, bool down) => Run(() => Input.FeedKey(key, down));

    public void Screenshot(string path, int width = (int)Stage.Width, int height = (int)Stage.Height) =>
        Run(() => Screenshots.Save(path, width, height));
}
