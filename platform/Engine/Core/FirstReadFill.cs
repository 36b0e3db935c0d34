namespace Engine;

/// <summary>
/// A buffer's contents left to a fill that runs once, the first time anything reads or changes the buffer, so what
/// nothing reads (a picture or a sound in a game that draws and plays nothing) is never made. Held as a mutable field
/// of its owner; the lock exists only while a fill is pending.
/// </summary>
internal struct FirstReadFill<T>
{
    private Action<T[]>? _fill;
    private Lock? _lock;

    public readonly bool Pending => _fill is not null;

    public void Set(Action<T[]> fill)
    {
        _lock ??= new Lock();
        Volatile.Write(ref _fill, fill);
    }

    /// <summary>The buffer is about to be written whole: a pending fill would only be overwritten.</summary>
    public void Drop() => Volatile.Write(ref _fill, null);

    /// <summary>The buffer, filled first if its fill has not run yet (once, whichever thread asks first).</summary>
    public T[] Filled(T[] buffer)
    {
        if (Volatile.Read(ref _fill) is null)
            return buffer;
        lock (_lock!)
        {
            if (_fill is { } fill)
            {
                fill(buffer);
                Volatile.Write(ref _fill, null);
            }
        }
        return buffer;
    }
}
