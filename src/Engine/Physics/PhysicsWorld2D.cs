using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Trigger contacts, tested once per fixed step after every component's fixed step of that step (so the
/// timer tasks run first). A pair is tested when at least one collider is a trigger and at least one has a
/// body on its object or an ancestor. Boxes overlap strictly (touching edges do not), with no skin. A contact
/// that begins (including one present when a box is armed) is reported once, to the components of both
/// objects, in the order the colliders were enabled; leaving and coming back counts again. A collider
/// that is disabled, deactivated or destroyed ends its contacts silently. A pair with a continuous body
/// that does not overlap now but crossed between the two steps (both boxes moving in straight lines) is
/// reported as a contact that began and ended within the step.
/// </summary>
public sealed class PhysicsWorld2D : IEngineSystem
{
    private readonly List<BoxCollider2D> colliders = [];
    private readonly List<ITriggerEnter2D> handlers = [];
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> enters = [];
    private BoxCollider2D?[] live = [];
    private bool[] hasBody = [];
    private bool[] continuous = [];
    private HashSet<long> contacts = [];
    private HashSet<long> nextContacts = [];
    private int nextId;

    public static PhysicsWorld2D Current => EngineHost.Current.GetOrAddSystem<PhysicsWorld2D>();

    public int ContactCount => contacts.Count;

    public static bool Overlaps(BoxCollider2D a, BoxCollider2D b)
    {
        var (ca, ha) = a.WorldBox;
        var (cb, hb) = b.WorldBox;
        return MathF.Abs(ca.X - cb.X) < ha.X + hb.X && MathF.Abs(ca.Y - cb.Y) < ha.Y + hb.Y;
    }

    public void FixedStep(float step)
    {
        Gather();
        nextContacts.Clear();
        enters.Clear();
        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = live[i];
            if (a is null)
            {
                continue;
            }

            for (var j = i + 1; j < n; j++)
            {
                var b = live[j];
                if (b is null || !(a.IsTrigger || b.IsTrigger) || !(hasBody[i] || hasBody[j]))
                {
                    continue;
                }

                var key = Key(a, b);
                if (Overlaps(a, b))
                {
                    nextContacts.Add(key);
                    if (!contacts.Contains(key))
                    {
                        enters.Add((a, b));
                    }
                }
                else if ((continuous[i] || continuous[j]) && !contacts.Contains(key) && Crossed(a, continuous[i], b, continuous[j]))
                {
                    enters.Add((a, b));
                }
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (live[i] is { } c)
            {
                c.LastCentre = c.WorldBox.Centre;
            }
        }

        (contacts, nextContacts) = (nextContacts, contacts);
        for (var i = 0; i < enters.Count; i++)
        {
            var (a, b) = enters[i];
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    internal void Add(BoxCollider2D collider)
    {
        if (!colliders.Contains(collider))
        {
            collider.Id = ++nextId;
            colliders.Add(collider);
        }
    }

    internal void Remove(BoxCollider2D collider) => colliders.Remove(collider);

    private void Gather()
    {
        var n = colliders.Count;
        if (live.Length < n)
        {
            live = new BoxCollider2D?[n * 2];
            hasBody = new bool[n * 2];
            continuous = new bool[n * 2];
        }

        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            var usable = c.IsActiveAndEnabled;
            live[i] = usable ? c : null;
            var body = usable ? c.SceneObject.GetComponentInParent<Rigidbody2D>() : null;
            hasBody[i] = body is { IsDestroyed: false };
            continuous[i] = body is { IsDestroyed: false, Continuous: true };
        }
    }

    /// <summary>
    /// Whether the boxes overlapped at some moment between the last step and this one, each continuous
    /// one moving in a straight line from where it was, any other standing where it is now.
    /// </summary>
    private static bool Crossed(BoxCollider2D a, bool aMoves, BoxCollider2D b, bool bMoves)
    {
        var (a1, ha) = a.WorldBox;
        var (b1, hb) = b.WorldBox;
        var a0 = aMoves ? a.LastCentre : a1;
        var b0 = bMoves ? b.LastCentre : b1;
        if (a0 is null || b0 is null)
        {
            return false;
        }

        var from = a0.Value - b0.Value;
        var to = a1 - b1;
        var reach = ha + hb;
        var lo = 0f;
        var hi = 1f;
        return Slab(from.X, to.X - from.X, reach.X, ref lo, ref hi) && Slab(from.Y, to.Y - from.Y, reach.Y, ref lo, ref hi) && lo < hi;
    }

    /// <summary>Narrows [lo, hi] to the times the moving offset is strictly inside (−reach, reach) on one axis.</summary>
    private static bool Slab(float start, float delta, float reach, ref float lo, ref float hi)
    {
        if (delta == 0f)
        {
            return MathF.Abs(start) < reach;
        }

        var t1 = (-reach - start) / delta;
        var t2 = (reach - start) / delta;
        lo = MathF.Max(lo, MathF.Min(t1, t2));
        hi = MathF.Min(hi, MathF.Max(t1, t2));
        return true;
    }

    private void Deliver(BoxCollider2D to, BoxCollider2D from)
    {
        // An earlier handler of this step may have switched either side off: then nothing is said.
        if (!to.IsActiveAndEnabled || !from.IsActiveAndEnabled)
        {
            return;
        }

        handlers.Clear();
        to.SceneObject.GetComponents(handlers);
        for (var i = 0; i < handlers.Count; i++)
        {
            var h = handlers[i];
            if (h is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                h.OnTriggerEnter2D(from.SceneObject);
            }
            catch (Exception e)
            {
                EngineHost.Report(e, h as Component, "OnTriggerEnter2D");
            }
        }
    }

    private static long Key(BoxCollider2D a, BoxCollider2D b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
