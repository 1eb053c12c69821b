using System.Reflection;

namespace Vantor.Platform;

/// <summary>Ties the tracks and events of a state machine's clips to one tree of nodes.</summary>
sealed class Binder
{
    readonly Dictionary<Clip, int[]> slots = [];
    readonly Dictionary<Clip, List<(float At, Action Call)>> events = [];

    public Binder(Node root, StateMachine machine)
    {
        OrderedDictionary<TrackTarget, Channel> channels = [];
        IEnumerable<Clip> clips = machine
            .layers.SelectMany(layer => layer.states)
            .SelectMany(state => new[] { state.clip, state.otherClip })
            .OfType<Clip>();
        foreach (Clip clip in clips.Distinct())
        {
            slots[clip] = [.. clip.tracks.Select(track => SlotOf(track.Target))];
            events[clip] = [.. clip.events.SelectMany(cue => ListenersTo(cue).Select(call => (cue.At, call)))];
        }
        Channels = [.. channels.Values];

        int SlotOf(TrackTarget target)
        {
            if (!channels.ContainsKey(target))
            {
                channels[target] = new Channel(root, target);
                if (!channels[target].IsBound)
                    Missing.Add(target.ToString());
            }
            return channels.IndexOf(target);
        }

        List<Action> ListenersTo(ClipEvent cue)
        {
            List<Action> calls = [.. root.Components.Select(listener => CallTo(listener, cue.Method)).OfType<Action>()];
            if (calls.Count == 0)
                Missing.Add(cue.ToString());
            return calls;
        }
    }

    public Channel[] Channels { get; }
    public List<string> Missing { get; } = [];

    public int[] SlotsOf(Clip clip) => slots[clip];

    public List<(float At, Action Call)> EventsOf(Clip clip) => events[clip];

    static Action? CallTo(Component listener, string name) =>
        listener.GetType().GetMethod(name, []) is { } method
            ? () => method.Invoke(listener, BindingFlags.DoNotWrapExceptions, null, null, null)
            : null;
}
