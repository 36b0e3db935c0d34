namespace Simulation.Bots;

/// <summary>
/// The search's flag states to their node numbers: open addressing over flat arrays, emptied by a new stamp instead
/// of a clear. The framework's dictionary over two value types is generic code the ahead-of-time build cannot hold, so
/// the first plan of a battle (every bot's, on its first tick of play) compiled it on the game's thread.
/// </summary>
internal sealed class StateTable
{
    private ulong[] _keys = new ulong[256];
    private int[] _values = new int[256];
    private int[] _stamps = new int[256];
    private int _stamp = 1;
    private int _count;

    public int Count => _count;

    /// <summary>Empties the table.</summary>
    public void Clear()
    {
        _count = 0;
        if (++_stamp != int.MaxValue)
            return;
        Array.Clear(_stamps);
        _stamp = 1;
    }

    public bool TryGetValue(ulong key, out int value)
    {
        var mask = _keys.Length - 1;
        for (var i = SlotOf(key, mask); _stamps[i] == _stamp; i = (i + 1) & mask)
        {
            if (_keys[i] == key)
            {
                value = _values[i];
                return true;
            }
        }
        value = 0;
        return false;
    }

    /// <summary>Adds the key, or gives it the new value when it is there already.</summary>
    public void Set(ulong key, int value)
    {
        var mask = _keys.Length - 1;
        var i = SlotOf(key, mask);
        for (; _stamps[i] == _stamp; i = (i + 1) & mask)
        {
            if (_keys[i] == key)
            {
                _values[i] = value;
                return;
            }
        }
        _keys[i] = key;
        _values[i] = value;
        _stamps[i] = _stamp;
        // Kept at most half full, so a miss ends soon.
        if (++_count * 2 > _keys.Length)
            Grow();
    }

    private void Grow()
    {
        var (keys, values, stamps, stamp) = (_keys, _values, _stamps, _stamp);
        _keys = new ulong[keys.Length * 2];
        _values = new int[keys.Length * 2];
        _stamps = new int[keys.Length * 2];
        _stamp = 1;
        var mask = _keys.Length - 1;
        for (var j = 0; j < keys.Length; j++)
        {
            if (stamps[j] != stamp)
                continue;
            var i = SlotOf(keys[j], mask);
            while (_stamps[i] == _stamp)
                i = (i + 1) & mask;
            _keys[i] = keys[j];
            _values[i] = values[j];
            _stamps[i] = _stamp;
        }
    }

    private static int SlotOf(ulong key, int mask) => (int)((key * 0x9E3779B97F4A7C15UL) >> 40) & mask;
}
