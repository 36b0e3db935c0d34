using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Lockstep;

namespace Simulation.Core;

/// <summary>
/// Walks two frames' records field by field (the generated Differs methods call it) and keeps the first field that
/// differs, with its path. Only used once a checksum disagrees, so it may allocate.
/// </summary>
public sealed unsafe class FrameDiffer
{
    private readonly List<string> _path = [];
    private string _record = "";
    private int _slot = -1;

    public FrameDifference? Result { get; private set; }

    public static bool Same(void* a, void* b, int size) =>
        new ReadOnlySpan<byte>(a, size).SequenceEqual(new ReadOnlySpan<byte>(b, size));

    /// <summary>Starts a record: an entity kind and slot, or a block with slot -1.</summary>
    public void Begin(string record, int slot)
    {
        _record = record;
        _slot = slot;
        _path.Clear();
    }

    public void Open(string name) => _path.Add(name);

    public void Open(string name, int index) => _path.Add(name + index.ToString(CultureInfo.InvariantCulture));

    public void Close() => _path.RemoveAt(_path.Count - 1);

    /// <summary>True, and the field kept, when the two values' bytes differ.</summary>
    public bool Field<T>(string name, in T a, in T b) where T : unmanaged
    {
        if (Equal(a, b)) return false;
        return Found(name, Format(a), Format(b));
    }

    public bool Field<T>(string name, int index, in T a, in T b) where T : unmanaged
    {
        if (Equal(a, b)) return false;
        return Found(name + index.ToString(CultureInfo.InvariantCulture), Format(a), Format(b));
    }

    /// <summary>The last resort when no listed field differs: names the first differing byte of the record.</summary>
    public bool Bytes(void* a, void* b, int size)
    {
        var x = new ReadOnlySpan<byte>(a, size);
        var y = new ReadOnlySpan<byte>(b, size);
        var at = x.CommonPrefixLength(y);
        if (at == size) return false;
        return Found("byte " + at, x[at].ToString("X2", CultureInfo.InvariantCulture), y[at].ToString("X2", CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps a difference found outside the generated records (player data and the like).</summary>
    public bool Found(string name, string value, string otherValue)
    {
        var field = new StringBuilder();
        foreach (var part in _path) field.Append(part).Append('.');
        field.Append(name);
        Result = new FrameDifference(_record, _slot, field.ToString(), value, otherValue);
        return true;
    }

    private static bool Equal<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    private static string Format<T>(in T value) where T : unmanaged
    {
        object boxed = value;
        switch (boxed)
        {
            case FP fp:
                return fp + " (raw " + fp.RawValue.ToString(CultureInfo.InvariantCulture) + ")";
            case FPVector2 v:
                return v + " (raw " + v.X.RawValue.ToString(CultureInfo.InvariantCulture) + ", " + v.Y.RawValue.ToString(CultureInfo.InvariantCulture) + ")";
            case IFormattable f:
                return f.ToString(null, CultureInfo.InvariantCulture);
        }
        var text = boxed.ToString();
        if (text != null && text != typeof(T).ToString()) return text;
        return "0x" + Convert.ToHexString(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
    }
}
