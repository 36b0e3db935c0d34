using System.Globalization;
using System.Text;

namespace Lockstep;

/// <summary>
/// What the runner knows of the first tick whose checksum disagreed with a reference (a peer, or a replay's
/// recording): both checksums, the first differing field when the reference's frame was at hand, and the tick's inputs.
/// </summary>
public sealed class DesyncReport
{
    internal DesyncReport(int tick, ulong checksum, ulong referenceChecksum, string reference, FrameDifference? difference, string? note, IReadOnlyList<string> inputs)
    {
        Tick = tick;
        Checksum = checksum;
        ReferenceChecksum = referenceChecksum;
        Reference = reference;
        Difference = difference;
        Note = note;
        Inputs = inputs;
    }

    public int Tick { get; }
    public ulong Checksum { get; }
    public ulong ReferenceChecksum { get; }

    /// <summary>What the checksum was checked against, as text ("the replay recording", "peer 2", ...).</summary>
    public string Reference { get; }

    /// <summary>The first differing field; null when the reference's frame was not at hand or no field differs.</summary>
    public FrameDifference? Difference { get; }

    /// <summary>Why <see cref="Difference"/> is missing, when it is.</summary>
    public string? Note { get; }

    /// <summary>One line per player: the tick's input flags, input bytes, raw data and command.</summary>
    public IReadOnlyList<string> Inputs { get; }

    /// <summary>The file the report was written to, or null (no folder configured, or the write failed).</summary>
    public string? FilePath { get; internal set; }

    public string Text
    {
        get
        {
            var text = new StringBuilder();
            text.Append("desync at tick ").Append(Tick.ToString(CultureInfo.InvariantCulture))
                .Append(": checksum ").Append(Checksum.ToString("X16", CultureInfo.InvariantCulture))
                .Append(" here, ").Append(ReferenceChecksum.ToString("X16", CultureInfo.InvariantCulture))
                .Append(" in ").Append(Reference).Append('\n');
            if (Difference is not null) text.Append("first difference: ").Append(Difference).Append('\n');
            if (Note is not null) text.Append("no field comparison: ").Append(Note).Append('\n');
            text.Append("inputs of tick ").Append(Tick.ToString(CultureInfo.InvariantCulture)).Append(":\n");
            foreach (var line in Inputs) text.Append("  ").Append(line).Append('\n');
            return text.ToString();
        }
    }
}
