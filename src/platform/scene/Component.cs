namespace Vantor.Platform;

/// <summary>
/// Behaviour or data on a <see cref="Node"/>. Public writable fields are authored data: bundles store them and
/// copies get them. Hooks run only inside a scene.
/// </summary>
public abstract partial class Component : SceneObject
{
    [Saved]
    bool enabled = true;
    bool created;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, and on an active node of a scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HadFirstFrame { get; private set; }
    internal long Order { get; set; }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    public T Require<T>()
        where T : class => Node.Require<T>();

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        NotifyDestroyed();
        if (Node.Scene is null)
            Unlink();
        else
            LifeCycle.UnlinkLater(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs once, as soon as the node is active in a scene, even when the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Runs every <see cref="Time.FixedDelta"/> of game time, before the physics.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs every frame after updates, routines and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs at destruction, provided that <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs whichever hooks a change of the node's or the component's state calls for.</summary>
    internal void Refresh()
    {
        if (!created && IsOnActiveNode)
        {
            created = true;
            LifeCycle.Register(this);
            Log.Guard(this, static self => self.OnCreate());
        }

        if (IsRunning != (enabled && IsOnActiveNode))
            SwitchRunning();
        if (routines is not null && !IsOnActiveNode)
            StopAllRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void NotifyDestroyed()
    {
        if (!created)
            return;
        created = false;
        Log.Guard(this, static self => self.OnDestroy());
    }

    internal void FirstFrame()
    {
        if (!IsRunning || HadFirstFrame)
            return;
        HadFirstFrame = true;
        Log.Guard(this, static self => self.OnFirstFrame());
    }

    internal void FixedUpdate() => OnFixedUpdate();

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal override void Unlink() => Node.Remove(this);

    bool IsOnActiveNode => !IsDestroyed && Node is { ActiveInHierarchy: true };

    void SwitchRunning()
    {
        IsRunning = !IsRunning;
        if (!IsRunning)
        {
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        if (!HadFirstFrame)
            LifeCycle.AwaitFirstFrame(this);
        Log.Guard(this, static self => self.OnEnable());
    }
}
