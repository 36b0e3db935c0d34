namespace Engine;

/// <summary>
/// The behaviours that take one per-frame callback. PERF: removal leaves a hole that is compacted after the pass,
/// so a frame neither searches nor allocates.
/// </summary>
internal sealed class BehaviourList(FrameHooks kind)
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private bool _iterating;

    public int Count => _count - _holes;

    public void Add(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot >= 0)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot < 0)
            return;
        _items[slot] = null;
        slot = -1;
        _holes++;
        if (!_iterating)
            Compact();
    }

    /// <summary>Calls each behaviour present when the pass began; ones removed during the pass are skipped.</summary>
    public void Run(Action<Behaviour> call)
    {
        _iterating = true;
        var end = _count;
        for (var i = 0; i < end; i++)
        {
            var b = _items[i];
            if (b is not null)
                Lifecycle.Guard(b, call);
        }
        _iterating = false;
        if (_holes > 0)
            Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b is null)
                continue;
            Slot(b) = write;
            _items[write++] = b;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    private ref int Slot(Behaviour b)
    {
        switch (kind)
        {
            case FrameHooks.Update: return ref b.UpdateSlot;
            case FrameHooks.LateUpdate: return ref b.LateUpdateSlot;
            case FrameHooks.FixedUpdate: return ref b.FixedUpdateSlot;
            default: return ref b.GuiSlot;
        }
    }
}
