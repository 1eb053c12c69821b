namespace Vantor.Platform;

public abstract partial class Component
{
    /// <summary>
    /// A collider of this node, or of its rigid body, began to touch another, and one of them is a trigger. Both
    /// parties hear of it, disabled components too.
    /// </summary>
    protected virtual void OnContact(Collider other) { }

    /// <summary>The two moved apart. A collider that is disabled or destroyed leaves without a word.</summary>
    protected virtual void OnContactEnd(Collider other) { }

    internal void Contact(Collider other, bool entered)
    {
        if (!IsOnActiveNode)
            return;
        if (entered)
            Log.Guard((this, other), static call => call.Item1.OnContact(call.other));
        else
            Log.Guard((this, other), static call => call.Item1.OnContactEnd(call.other));
    }
}
