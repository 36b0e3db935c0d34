/*
 * Builds an indented text tree in one string builder: Open writes a heading and deepens the
 * indent, Value writes a name and value at the current depth, and Close steps back out. Each Open
 * needs a matching Close, because the depth carries over to later lines.
 */
using System.Globalization;
using System.Text;
using Lockstep;

namespace Simulation.Core;

/// <summary>Writes the debug tree of a frame: one line per value, two spaces per level.</summary>
public sealed class FrameDumper
{
    private readonly StringBuilder _text = new();
    private int _depth;

    public void Open(string name)
    {
        // The heading is written before the depth grows, so it stays at its parent's level and
        // only what follows is indented.
        Line(name);
        _depth++;
    }

    public void Close() => _depth--;

    /// <summary>
    /// Invariant culture keeps the sign and digits the same whatever the machine's locale.
    /// </summary>
    public void Value(string name, int value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, uint value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, long value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, ulong value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, short value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, byte value) => Line(name + ": " + value.ToString(CultureInfo.InvariantCulture));
    public void Value(string name, bool value) => Line(name + ": " + (value ? "True" : "False"));
    public void Value(string name, FP value) => Line(name + ": " + value);
    public void Value(string name, FPVector2 value) => Line(name + ": " + value);
    public void Value(string name, FPVector3 value) => Line(name + ": " + value);
    public void Value(string name, string value) => Line(name + ": " + value);
    public void Value<T>(string name, T value) where T : struct, Enum => Line(name + ": " + value);

    /// <summary>
    /// Appended as given, with no indent and no line end, so the caller supplies both.
    /// </summary>
    public void Raw(string text) => _text.Append(text);

    private void Line(string text) => _text.Append(' ', _depth * 2).Append(text).Append('\n');

    public override string ToString() => _text.ToString();
}
