namespace YokaiBlade.Platform;

public sealed partial class PhysicsWorld
{
    // Trigger pairs touching after the last step, sorted by key.
    private List<ContactPair> contacts = new();
    // Pairs found touching in this step, sorted by key; swapped with contacts once compared.
    private List<ContactPair> found = new();
    private readonly List<TriggerEvent> events = new();
    private readonly List<ContactPair> pendingExits = new();
    private bool flushingExits;
    // The step event being sent (or whose exits are being sent), or -1; exits wait until it has reached both sides.
    private int dispatchIndex = -1;

    /// <summary>
    /// A trigger pair: at least one is a trigger, at least one has a moving (dynamic or kinematic)
    /// body, they are not on the same body and their layers meet. A collider whose entity is being
    /// removed keeps the contacts it has but starts no new one.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void FindTriggerPairs()
    {
        found.Clear();
        int n = sweep.Count;
        for (int i = 0; i < n; i++)
        {
            var a = sweep[i];
            var aBody = a.body;
            bool aMoves = aBody is not null && aBody.bodyType != RigidbodyType2D.Static;
            for (int j = i + 1; j < n; j++)
            {
                var b = sweep[j];
                if (b.min.X > a.max.X) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                var bBody = b.body;
                bool bMoves = bBody is not null && bBody.bodyType != RigidbodyType2D.Static;
                if (!aMoves && !bMoves) continue;
                if (ReferenceEquals(aBody, bBody) || ReferenceEquals(a.Entity, b.Entity)) continue;
                if (!LayersMeet(a, b) || !ShapeMath.Overlaps(a, b)) continue;
                var pair = ContactPair.Of(a, b);
                if ((a.Entity.IsBeingRemoved || b.Entity.IsBeingRemoved) && FindContact(pair.key) < 0) continue;
                found.Add(pair);
            }
        }
        found.Sort();
    }

    /// <summary>Compares this step's pairs with the last step's and sends enter, stay and exit in pair order.</summary>
    private void ReportTriggerChanges()
    {
        events.Clear();
        int i = 0, j = 0;
        while (i < contacts.Count || j < found.Count)
        {
            if (j >= found.Count || (i < contacts.Count && contacts[i].key < found[j].key))
                events.Add(new TriggerEvent(Callbacks.TriggerExit, contacts[i++]));
            else if (i >= contacts.Count || found[j].key < contacts[i].key)
                events.Add(new TriggerEvent(Callbacks.TriggerEnter, found[j++]));
            else
            {
                events.Add(new TriggerEvent(Callbacks.TriggerStay, found[j++]));
                i++;
            }
        }
        (contacts, found) = (found, contacts);
        found.Clear();

        // Callbacks may switch colliders off. Each event still reaches both sides; the exits it
        // caused follow right after it, and the broken pairs get no later enter or stay.
        for (int k = 0; k < events.Count; k++)
        {
            var e = events[k];
            if (e.kind != Callbacks.TriggerExit && !StillTouching(e.pair)) continue;
            dispatchIndex = k;
            Send(e.kind, e.pair);
            FlushExits();
        }
        dispatchIndex = -1;
        events.Clear();
    }

    private bool StillTouching(ContactPair pair) => pair.a.registered && pair.b.registered && FindContact(pair.key) >= 0;

    /// <summary>Whether the pair's enter is still waiting in this step's events (so it was never announced).</summary>
    private bool EnterNotYetSent(long key)
    {
        if (dispatchIndex < 0) return false;
        int lo = dispatchIndex + 1, hi = events.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = events[mid].pair.key;
            if (k == key) return events[mid].kind == Callbacks.TriggerEnter;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return false;
    }

    private int FindContact(long key)
    {
        int lo = 0, hi = contacts.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long k = contacts[mid].key;
            if (k == key) return mid;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return -1;
    }

    private void EndContactsOf(Collider2D c)
    {
        int write = 0;
        for (int read = 0; read < contacts.Count; read++)
        {
            var p = contacts[read];
            if (!p.Involves(c)) contacts[write++] = p;
            else if (!EnterNotYetSent(p.key)) pendingExits.Add(p);
        }
        if (write < contacts.Count) contacts.RemoveRange(write, contacts.Count - write);
        if (dispatchIndex < 0) FlushExits();
    }

    /// <summary>Sends queued exits; an exit handler that switches more colliders off only adds to the queue.</summary>
    private void FlushExits()
    {
        if (flushingExits) return;
        flushingExits = true;
        try
        {
            for (int i = 0; i < pendingExits.Count; i++) Send(Callbacks.TriggerExit, pendingExits[i]);
        }
        finally
        {
            pendingExits.Clear();
            flushingExits = false;
        }
    }

    private void Send(Callbacks kind, ContactPair pair)
    {
        SendTo(pair.a, kind, pair.b);
        SendTo(pair.b, kind, pair.a);
    }

    /// <summary>To the collider's entity and, when the body sits on another entity, to the body's entity too.</summary>
    private void SendTo(Collider2D self, Callbacks kind, Collider2D other)
    {
        engine.DispatchTrigger(self.Entity, kind, other);
        var body = self.body;
        if (body is not null && !ReferenceEquals(body.Entity, self.Entity)) engine.DispatchTrigger(body.Entity, kind, other);
    }
}
