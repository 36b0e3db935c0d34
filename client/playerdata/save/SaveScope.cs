namespace Client.PlayerData.Save;

/// <summary>
/// Holds back the saves asked for inside it and writes each file once when the outermost scope closes, so what one
/// step takes and gives (a purchase's price and its goods) reaches the disk in the same write. Where the goods live in
/// another file, that file goes first and the wallet's last: a stop between the two writes keeps the goods without
/// the price, never the price without the goods. Main thread only, like the saves themselves.
/// </summary>
public sealed class SaveScope : IDisposable
{
    private static List<IDeferredSave> Pending => PendingSlot.Value;
    private static readonly Engine.HostLocal<List<IDeferredSave>> PendingSlot = new(() => []);
    private static int _depth { get => DepthSlot.Value; set => DepthSlot.Value = value; }
    private static readonly Engine.HostLocal<int> DepthSlot = new();
    private bool _closed;

    static SaveScope() => Foundation.Core.SingletonRegistry.Register(Reset);

    private SaveScope() => _depth++;

    /// <summary>
    /// Sees every file write the saves make before it happens; false drops the write, as a stop of the game at that
    /// moment would. Null lets every write through.
    /// </summary>
    public static Func<string, bool>? WriteGate { get => WriteGateSlot.Value; set => WriteGateSlot.Value = value; }
    private static readonly Engine.HostLocal<Func<string, bool>?> WriteGateSlot = new();

    /// <summary>True while a scope is open and saves wait for its end.</summary>
    public static bool IsOpen => _depth > 0;

    /// <summary>Opens a scope; close it with <see cref="Dispose"/> (a using block).</summary>
    public static SaveScope Open() => new();

    /// <summary>Runs <paramref name="step"/> in a scope of its own and answers what it answers.</summary>
    public static TResult Run<TResult>(Func<TResult> step)
    {
        using (Open())
            return step();
    }

    /// <summary>Runs <paramref name="step"/> in a scope of its own.</summary>
    public static void Run(Action step)
    {
        using (Open())
            step();
    }

    /// <summary>Writes every held-back file once, in their write order, when this closes the outermost scope.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        if (--_depth > 0)
            return;
        var due = Pending.OrderBy(p => p.WriteOrder).ToList();
        Pending.Clear();
        foreach (var save in due)
            save.WriteNow();
    }

    /// <summary>Forgets what an ended run held back and lets every write through: a new run starts with no scope open.</summary>
    private static void Reset()
    {
        Pending.Clear();
        _depth = 0;
        WriteGate = null;
    }

    /// <summary>Holds the save back when a scope is open (once per file); false when it is to be written now.</summary>
    internal static bool Defer(IDeferredSave save)
    {
        if (_depth == 0)
            return false;
        if (!Pending.Contains(save))
            Pending.Add(save);
        return true;
    }
}

/// <summary>A save file whose write a <see cref="SaveScope"/> can hold back.</summary>
internal interface IDeferredSave
{
    /// <summary>Lower first when a scope closes.</summary>
    int WriteOrder { get; }

    void WriteNow();
}
