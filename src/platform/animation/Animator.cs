namespace Vantor.Platform;

/// <summary>
/// Plays a <see cref="StateMachine"/> on the nodes beneath it. Disabled, it holds its pose; when its node is
/// deactivated it starts over.
/// </summary>
public sealed partial class Animator : Component
{
    static readonly List<Animator> live = [];

    public StateMachine machine = new();

    /// <summary>Whether it goes on while game time is slowed or stopped.</summary>
    public bool ignoresTimeScale;

    /// <summary>Further than this from the camera its states run on but its nodes are left as they are; 0 is no limit.</summary>
    public float sightRange;

    Demand[] result = [];

    public float Speed { get; set; } = 1;

    /// <summary>The name of the first layer's state.</summary>
    public string StateName => Layers[0].State.name;

    /// <summary>The length of the first layer's state at speed 1.</summary>
    public float StateSeconds => Layers[0].State.clip?.seconds ?? 0;

    LayerPlayer[] Layers => field ??= [.. machine.layers.Select(layer => new LayerPlayer(this, layer))];
    Binder Binder => field ??= new Binder(Node, machine);

    /// <summary>An unknown layer is ignored.</summary>
    public void SetLayerWeight(string layer, float weight) => FindLayer(layer)?.Weight = weight;

    /// <summary>Calls an action whenever the first layer's present clip passes a point, from 0 to 1.</summary>
    public void AddEvent(float at, Action call)
    {
        if (Layers[0].State.clip is { } clip)
            Binder.EventsOf(clip).Add((at, call));
    }

    /// <summary>Puts the nodes into one moment of a state, without events or hooks. It works on templates too.</summary>
    public void Strike(string state, float progress)
    {
        Clip clip = machine.layers.SelectMany(layer => layer.states).First(found => found.name == state).clip!;
        var pose = new LayerPose();
        pose.Clear(Binder.Channels.Length);
        pose.Sample(Binder, clip, progress, 1);
        BeginPose();
        pose.LayOver(result, Binder.Channels, 1, adds: false);
        WritePose();
    }

    /// <summary>Runs on at once by a stretch of time, as if it had been playing all along; its events in it are raised.</summary>
    public void Skip(float seconds)
    {
        foreach (LayerPlayer layer in Layers)
            layer.Advance(seconds);
    }

    /// <summary>The tracks and events of its clips that find nothing to act on.</summary>
    public IEnumerable<string> LooseEnds() => new Binder(Node, machine).Missing;

    protected override void OnCreate() => live.Add(this);

    protected override void OnDisable()
    {
        if (!Node.ActiveInHierarchy && !IsDestroyed)
            foreach (LayerPlayer layer in Layers)
                layer.Leave();
    }

    internal static void StepAll()
    {
        for (int i = 0; i < live.Count; i++)
            if (live[i].IsRunning)
                Log.Guard(live[i], static animator => animator.Step());
        live.RemoveAll(static animator => animator.IsDestroyed);
    }

    internal void RaiseEvents(Clip clip, float from, float to)
    {
        List<(float At, Action Call)> events = Binder.EventsOf(clip);
        for (int i = 0; i < events.Count; i++)
        {
            float due = events[i].At + (clip.loops ? MathF.Ceiling(from - events[i].At) : 0);
            if (from <= due && due < to)
                Log.Guard(events[i].Call);
        }
    }

    void Step()
    {
        foreach (LayerPlayer layer in Layers)
            layer.Advance(ignoresTimeScale ? Time.UnscaledDelta : Time.Delta);
        ClearConsumedTriggers();
        if (
            sightRange > 0
            && Camera.Main is { } camera
            && Vector3.Distance(camera.Node.Position, Node.Position) > sightRange
        )
            return;

        BeginPose();
        foreach (LayerPlayer layer in Layers)
            if (layer.Weight > 0)
                LayOver(layer);
        WritePose();
        PlantFeet();
    }

    void BeginPose()
    {
        Channel[] channels = Binder.Channels;
        if (result.Length != channels.Length)
            result = new Demand[channels.Length];
        for (int i = 0; i < channels.Length; i++)
            result[i] = new Demand(channels[i].Neutral, 0);
    }

    void LayOver(LayerPlayer layer)
    {
        (LayerPose pose, AnimationState state) = (layer.Pose, layer.State);
        pose.Clear(result.Length);
        if (state.clip is not null)
            pose.Sample(Binder, state.clip, layer.Progress, 1);
        if (state.otherClip is not null)
            pose.Sample(Binder, state.otherClip, layer.Progress, Mathx.Clamp01(Values[state.blendParameter]));
        pose.FadeIn(Binder.Channels, layer.Fade);
        pose.LayOver(result, Binder.Channels, layer.Weight, layer.Layer.adds);
    }

    void WritePose()
    {
        for (int i = 0; i < result.Length; i++)
            Binder.Channels[i].Write(result[i].Value, driven: result[i].Strength > 0);
    }

    LayerPlayer? FindLayer(string name)
    {
        foreach (LayerPlayer layer in Layers)
            if (layer.Layer.name == name)
                return layer;
        return null;
    }
}
