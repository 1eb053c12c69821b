/*
 * Runs one per-frame hook on the components whose type overrides it. Offer only queues a
 * component, and the next Run sorts it in before looping, so a hook may add components without
 * disturbing the loop.
 */
using System.Reflection;

namespace Vantor.Platform;

/// <summary>The components that override one per-frame hook, in the order they were added.</summary>
sealed class HookList(string hookName, Action<Component> hook)
{
    static readonly Comparer<Component> ByOrder = Comparer<Component>.Create((a, b) => a.Order.CompareTo(b.Order));

    readonly Dictionary<Type, bool> overridden = [];
    readonly List<Component> members = [];
    readonly List<Component> joining = [];

    public void Offer(Component component)
    {
        if (IsOverriddenBy(component.GetType()))
            joining.Add(component);
    }

    public void Run()
    {
        // Orders are distinct, so the search fails and returns the complement of the insertion
        // index: 7 among 2, 5 and 9 gives -3, which ~ turns into 2.
        foreach (Component component in joining)
            members.Insert(~members.BinarySearch(component, ByOrder), component);
        joining.Clear();

        foreach (Component component in members)
            if (component.IsRunning && component.HadFirstFrame)
                Log.Guard(component, hook);
    }

    public void DropDestroyed()
    {
        members.RemoveAll(component => component.IsDestroyed);
        joining.RemoveAll(component => component.IsDestroyed);
    }

    bool IsOverriddenBy(Type type)
    {
        if (!overridden.TryGetValue(type, out bool answer))
        {
            MethodInfo method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            // The lookup finds the most derived version, so a declaring type of Component means no
            // override.
            overridden[type] = answer = method.DeclaringType != typeof(Component);
        }
        return answer;
    }
}
