namespace Engine;

/// <summary>
/// A buffer made on its first use: pixels or samples that nothing reads or writes, as in a headless game, are never
/// made. Whichever thread asks first makes it; a backend may read off the main thread.
/// </summary>
internal static class FirstUseBuffer
{
    public static T[] Of<T>(ref T[]? buffer, int length)
    {
        if (Volatile.Read(ref buffer) is { } made)
            return made;
        var fresh = new T[length];
        return Interlocked.CompareExchange(ref buffer, fresh, null) ?? fresh;
    }
}
