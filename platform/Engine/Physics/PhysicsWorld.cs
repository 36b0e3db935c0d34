/*
 * Keeps the enabled colliders, which add and remove themselves, and answers ray casts by testing
 * each one on an accepted layer. UpdateTriggers compares the pairs overlapping now with those of
 * the previous run and tells scripts about the differences through Notify and Send. There is no
 * spatial index: ray casts are linear in the number of colliders, and trigger checks grow with its
 * square.
 */
namespace Engine;

/// <summary>
/// The colliders of one engine. Trigger contacts are checked once per frame after FixedUpdate: a pair where either
/// side is a trigger starts with OnTriggerEnter on both objects' scripts and ends with OnTriggerExit.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    /// <summary>
    /// Pairs touching at the end of the last update. It trades places with _next after each run, so
    /// both sets are reused rather than allocated again.
    /// </summary>
    private HashSet<(int, int)> _contacts = [];
    private HashSet<(int, int)> _next = [];
    /// <summary>
    /// Turns the ids of a stored contact back into colliders; holds only those currently
    /// registered.
    /// </summary>
    private readonly Dictionary<int, Collider> _byId = [];
    private readonly List<MonoBehaviour> _scripts = [];

    public int Count => _colliders.Count;

    internal void Add(Collider c)
    {
        _colliders.Add(c);
        _byId[c.GetInstanceID()] = c;
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        _byId.Remove(c.GetInstanceID());
    }

    internal bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        foreach (var c in _colliders)
        {
            // The best distance starts at maxDistance and shrinks with each hit, so the nearest
            // one remains. A hit exactly at the limit counts, and on a tie the collider added
            // later wins.
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || !c.Raycast(ray, out var d, out var n) || d > best)
                continue;
            best = d;
            found = true;
            hit = new RaycastHit { collider = c, distance = d, normal = n, point = ray.GetPoint(d) };
        }
        return found;
    }

    internal RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in _colliders)
        {
            if ((layerMask & (1 << c.gameObject.layer)) != 0 && c.Raycast(ray, out var d, out var n) && d <= maxDistance)
                hits.Add(new RaycastHit { collider = c, distance = d, normal = n, point = ray.GetPoint(d) });
        }
        // List.Sort is not stable, so hits at equal distance come in no guaranteed order.
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    /// <summary>Finds trigger overlaps and raises enter/exit. PERF: skipped entirely while no trigger exists.</summary>
    internal void UpdateTriggers()
    {
        // Remaining contacts force a run even when no trigger is left, since their exits still
        // have to be raised.
        if (_contacts.Count == 0 && !AnyTrigger())
            return;
        _next.Clear();
        // Notify runs scripts inside these loops, and they may enable or disable colliders.
        // Indexing survives a change to the list, where foreach would throw.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            var shapeA = a.Footprint();
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!a.isTrigger && !b.isTrigger)
                    continue;
                if (!shapeA.Overlaps(b.Footprint()))
                    continue;
                var key = Key(a, b);
                _next.Add(key);
                if (!_contacts.Contains(key))
                    Notify(a, b, enter: true);
            }
        }
        foreach (var key in _contacts)
        {
            if (_next.Contains(key))
                continue;
            // An exit is raised only while both colliders are registered. Disabling one ends the
            // contact without OnTriggerExit.
            if (_byId.TryGetValue(key.Item1, out var a) && _byId.TryGetValue(key.Item2, out var b))
                Notify(a, b, enter: false);
        }
        (_contacts, _next) = (_next, _contacts);
    }

    private bool AnyTrigger()
    {
        foreach (var c in _colliders)
        {
            if (c.isTrigger)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Puts the smaller id first, so ids 7 and 3 give (3, 7) in either order. A collider enabled
    /// again moves to the end of the list, which can reverse a pair between updates.
    /// </summary>
    private static (int, int) Key(Collider a, Collider b)
    {
        var x = a.GetInstanceID();
        var y = b.GetInstanceID();
        return x < y ? (x, y) : (y, x);
    }

    private void Notify(Collider a, Collider b, bool enter)
    {
        Send(a, b, enter);
        Send(b, a, enter);
    }

    private void Send(Collider self, Collider other, bool enter)
    {
        // Checked for each direction, because a script called for the first side may have
        // destroyed either collider.
        if (self.IsDestroyed || other.IsDestroyed)
            return;
        self.gameObject.GetComponents(_scripts);
        foreach (var s in _scripts)
        {
            if (!s.isActiveAndEnabled)
                continue;
            // An exception is logged and goes no further, so the remaining scripts are still
            // called and UpdateTriggers reaches the swap of its contact sets.
            try
            {
                if (enter)
                    s.OnTriggerEnter(other);
                else
                    s.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Debug.LogException(e, s);
            }
        }
    }
}
