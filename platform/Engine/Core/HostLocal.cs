namespace Engine;

/// <summary>
/// A run-wide value that belongs to the engine running on the calling thread, as a thread-local value belongs to its
/// thread: two games on two hosts (tests side by side) share nothing, and a fresh host starts from the initial value.
/// Code running with no engine on its thread (a headless match on a worker) keeps a value of its own per thread.
/// </summary>
public sealed class HostLocal<T>
{
    private readonly Func<T>? _initial;
    private readonly ThreadLocal<HostLocalCell<T>> _noHost;

    /// <param name="initial">Makes the value a host starts with; none starts it at the type's default.</param>
    public HostLocal(Func<T>? initial = null)
    {
        _initial = initial;
        _noHost = new ThreadLocal<HostLocalCell<T>>(() => new HostLocalCell<T>(Initial()));
        Slot = HostLocals.NextSlot();
    }

    internal int Slot { get; }

    /// <summary>This host's value.</summary>
    public T Value
    {
        get => Cell().Value;
        set => Cell().Value = value;
    }

    /// <summary>Puts this host's value back to the initial one.</summary>
    public void Reset() => Cell().Value = Initial();

    internal T Initial() => _initial is null ? default! : _initial();

    private HostLocalCell<T> Cell()
    {
        if (EngineHost.CurrentOrNull is { } host)
            return host.Locals.Cell(this);
        return _noHost.Value!;
    }
}

internal sealed class HostLocalCell<T>(T value)
{
    public T Value = value;
}

/// <summary>One host's values of every <see cref="HostLocal{T}"/>, by slot; only the host's own thread reaches them.</summary>
internal sealed class HostLocals
{
    private static int s_slots;
    private object?[] _cells = new object?[256];

    internal static int NextSlot() => Interlocked.Increment(ref s_slots) - 1;

    internal HostLocalCell<T> Cell<T>(HostLocal<T> local)
    {
        var slot = local.Slot;
        if (slot >= _cells.Length)
            Array.Resize(ref _cells, Math.Max(slot + 1, _cells.Length * 2));
        if (_cells[slot] is HostLocalCell<T> cell)
            return cell;
        cell = new HostLocalCell<T>(local.Initial());
        _cells[slot] = cell;
        return cell;
    }
}
