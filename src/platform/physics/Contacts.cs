/*
 * Follows each touching pair from the step in which it begins to the one in which it ends, and
 * tells the components on both sides. Consider collects new pairs in begun; Report first tells the
 * ended ones, then the begun ones, and moves those to lasting. The set known holds the ids of
 * begun and lasting pairs, so a pair does not begin again while it lasts.
 */
namespace Vantor.Platform;

/// <summary>The pairs of volumes that touch, and the telling of who entered and who left.</summary>
sealed class Contacts
{
    readonly HashSet<(long, long)> known = [];
    readonly List<Contact> lasting = [];
    readonly List<Contact> begun = [];
    readonly List<Contact> ended = [];

    public void Consider(Volume a, Volume b)
    {
        // Ordered by id, so that (7, 3) and (3, 7) are one pair.
        if (a.Id > b.Id)
            (a, b) = (b, a);
        if (known.Contains((a.Id, b.Id)) || a.Solid.FirstTouch(a.Moved, b.Solid, b.Moved) is not { } time)
            return;

        known.Add((a.Id, b.Id));
        begun.Add(new Contact(a, b, time));
    }

    /// <summary>Runs the hooks of this step. What was passed right through is left in the next one.</summary>
    public void Report()
    {
        DropEnded();
        foreach (Contact contact in ended)
            contact.Tell(entered: false);
        ended.Clear();

        // A shot that crosses two things within one step must meet the nearer first.
        begun.Sort(static (x, y) => (x.Time, x.A.Id, x.B.Id).CompareTo((y.Time, y.A.Id, y.B.Id)));
        foreach (Contact contact in begun)
            contact.Tell(entered: true);
        lasting.AddRange(begun);
        begun.Clear();
    }

    void DropEnded()
    {
        // Closes the gaps in place: if the third of five has ended, the last two move up and one
        // entry is cut off.
        int kept = 0;
        for (int i = 0; i < lasting.Count; i++)
        {
            Contact contact = lasting[i];
            if (contact.Holds)
            {
                lasting[kept++] = contact;
                continue;
            }
            known.Remove((contact.A.Id, contact.B.Id));
            ended.Add(contact);
        }
        lasting.RemoveRange(kept, lasting.Count - kept);
    }

    readonly record struct Contact(Volume A, Volume B, float Time)
    {
        public bool Holds => BothExist && A.MayTouch(B) && A.Solid.Overlaps(B.Solid);

        bool BothExist => !A.IsGone && !B.IsGone;

        public void Tell(bool entered)
        {
            // An earlier hook of this same step may have disabled a collider.
            if (!BothExist)
                return;
            Tell(A, B.Collider, entered);
            Tell(B, A.Collider, entered);
        }

        static void Tell(Volume volume, Collider other, bool entered)
        {
            Tell(volume.Collider.Node, other, entered);
            // If the body sits on the collider's own node, its components have already been told.
            if (volume.Body is { } body && body.Node != volume.Collider.Node)
                Tell(body.Node, other, entered);
        }

        static void Tell(Node node, Collider other, bool entered)
        {
            // The count is fixed up front, so components added by a hook are not told.
            for (int i = 0, count = node.Components.Count; i < count; i++)
                node.Components[i].Contact(other, entered);
        }
    }
}
