namespace Lockstep;

/// <summary>Builds the handler list of a signal: the schedule's systems that implement it, in schedule order.</summary>
public static class SignalHandlers
{
    public static T[] Build<T>(SystemBase[] systems) where T : class, ISignal
    {
        int count = 0;
        foreach (SystemBase s in systems)
            if (s is T) count++;
        if (count == 0) return [];
        var result = new T[count];
        int i = 0;
        foreach (SystemBase s in systems)
            if (s is T t) result[i++] = t;
        return result;
    }

    /// <summary>True when the handler's system is enabled in this frame right now (the test dispatch makes per handler).</summary>
    public static bool IsEnabled(FrameBase frame, ISignal handler) => frame.IsSystemEnabled(handler.RuntimeIndex);
}
