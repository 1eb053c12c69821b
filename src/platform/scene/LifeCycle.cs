/*
 * Connects components to the frame loop: they register for hooks when created and queue for a
 * first frame when they start running, and Engine.Step works through both. Destroyed items of a
 * scene are unlinked only at the end of the frame.
 */
namespace Vantor.Platform;

/// <summary>Keeps the components that are owed a hook, and the destroyed things that wait to be unlinked.</summary>
static class LifeCycle
{
    public static readonly HookList FixedUpdates = new("OnFixedUpdate", component => component.FixedUpdate());
    public static readonly HookList Updates = new("OnUpdate", component => component.Update());
    public static readonly HookList LateUpdates = new("OnLateUpdate", component => component.LateUpdate());

    static readonly Queue<Component> awaitingFirstFrame = new();
    static readonly List<SceneObject> destroyed = [];
    static long componentsAdded;

    public static long NextOrder() => ++componentsAdded;

    public static void Register(Component component)
    {
        FixedUpdates.Offer(component);
        Updates.Offer(component);
        LateUpdates.Offer(component);
    }

    public static void AwaitFirstFrame(Component component) => awaitingFirstFrame.Enqueue(component);

    public static void UnlinkLater(SceneObject item) => destroyed.Add(item);

    public static void RunFirstFrames()
    {
        // Also reaches components queued by these hooks, so they get their first frame before this
        // frame's updates. One that was enabled twice is queued twice, but FirstFrame ignores the
        // second turn.
        while (awaitingFirstFrame.TryDequeue(out Component? component))
            component.FirstFrame();
    }

    public static void UnlinkDestroyed()
    {
        if (destroyed.Count == 0)
            return;

        foreach (SceneObject item in destroyed)
            item.Unlink();
        destroyed.Clear();
        FixedUpdates.DropDestroyed();
        Updates.DropDestroyed();
        LateUpdates.DropDestroyed();
    }
}
