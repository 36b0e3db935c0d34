/*
 * Keeps the last checksummed frames so that a disagreeing checksum can be traced to a field.
 * KeepWithChecksum copies a frame into the next ring slot and stores its tick and checksum beside
 * it, and TryGetKept finds a slot again by tick. Mismatch looks up the kept frame, reads the
 * reference's bytes into a scratch frame, compares the two, then logs the report and tries to
 * write it to the folder.
 */
using System.Globalization;

namespace Lockstep;

/// <summary>
/// The runner's ring of copies of the last frames whose checksum was taken, and the report of the first checksum
/// that disagrees with a reference. The copies are made at construction, so keeping a frame allocates nothing.
/// </summary>
internal sealed class DesyncCheck
{
    readonly FrameBase[] _frames;
    /// <summary>
    /// Index i means the same slot in _frames, _ticks and _sums; int.MinValue here marks a slot
    /// that holds nothing.
    /// </summary>
    readonly int[] _ticks;
    readonly ulong[] _sums;
    readonly Func<FrameBase> _createFrame;
    readonly string? _folder;
    /// <summary>
    /// Slot to overwrite next, which is the oldest one once the ring is full.
    /// </summary>
    int _next;
    FrameBase? _scratch;

    public DesyncCheck(int kept, Func<FrameBase> createFrame, string? folder)
    {
        _createFrame = createFrame;
        _folder = folder;
        _frames = new FrameBase[kept];
        for (int i = 0; i < kept; i++) _frames[i] = createFrame();
        _ticks = new int[kept];
        // Zeros would make every empty slot pass for tick 0.
        Array.Fill(_ticks, int.MinValue);
        _sums = new ulong[kept];
    }

    public DesyncReport? First { get; private set; }

    /// <summary>
    /// Keeps a copy of the frame and returns its checksum, both taken in one pass where the frame can; when the copy
    /// fails the slot holds nothing and the checksum is taken from the frame itself.
    /// </summary>
    public ulong KeepWithChecksum(FrameBase frame, int tick)
    {
        // With no slots, indexing the ring and the modulo below would both throw.
        if (_frames.Length == 0) return frame.CalculateChecksum();
        ulong checksum;
        try
        {
            checksum = _frames[_next].CopyFromAndChecksum(frame);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            // The failed copy may have left the slot half written, so its former tick must not
            // find it. _next stays put, and the next call reuses this slot.
            _ticks[_next] = int.MinValue;
            return frame.CalculateChecksum();
        }
        _ticks[_next] = tick;
        _sums[_next] = checksum;
        // With 3 slots, ticks 10, 20 and 30 fill slots 0 to 2, and tick 40 then replaces tick 10
        // in slot 0.
        _next = (_next + 1) % _frames.Length;
        return checksum;
    }

    public void Free()
    {
        foreach (FrameBase frame in _frames) frame.Free();
        _scratch?.Free();
    }

    /// <summary>
    /// Hands out the ring's own frame, not a copy: a later KeepWithChecksum can overwrite it. On
    /// false, frame is null despite its type.
    /// </summary>
    public bool TryGetKept(int tick, out FrameBase frame, out ulong checksum)
    {
        for (int i = 0; i < _frames.Length; i++)
        {
            if (_ticks[i] != tick) continue;
            frame = _frames[i];
            checksum = _sums[i];
            return true;
        }
        frame = null!;
        checksum = 0;
        return false;
    }

    /// <summary>The report of the session's first disagreement, logged and written to the folder; null for later ones.</summary>
    public DesyncReport? Mismatch(int tick, ulong mine, ulong theirs, string reference, byte[]? referenceFrame)
    {
        if (First is not null) return null;
        bool kept = TryGetKept(tick, out FrameBase frame, out _);
        FrameDifference? difference = null;
        string? note = null;
        if (!kept) note = $"the frame of tick {tick} is no longer kept";
        else if (referenceFrame is null) note = reference + " gave no frame to compare";
        else difference = Compare(frame, referenceFrame, out note);
        var report = new DesyncReport(tick, mine, theirs, reference, difference, note, kept ? InputLines(frame) : []);
        First = report;
        Log.Error(report.Text);
        report.FilePath = Write(report);
        return report;
    }

    FrameDifference? Compare(FrameBase frame, byte[] referenceFrame, out string? note)
    {
        note = null;
        if (frame is not IFrameComparison comparison)
        {
            note = "the simulation's frame offers no field comparison";
            return null;
        }
        try
        {
            // Created only when a comparison needs it, and apart from the ring so that no kept
            // frame is overwritten.
            _scratch ??= _createFrame();
            _scratch.Deserialize(referenceFrame);
            FrameDifference? difference = comparison.FirstDifference(_scratch);
            if (difference is null) note = "every field is equal";
            return difference;
        }
        catch (Exception ex)
        {
            // Unreadable reference bytes become a note, so the report still goes out with
            // checksums and inputs.
            note = "the reference frame could not be read: " + ex.Message;
            return null;
        }
    }

    static string[] InputLines(FrameBase frame)
    {
        var lines = new string[frame.PlayerCount];
        for (int p = 0; p < lines.Length; p++)
        {
            byte[]? data = frame.GetRawPlayerData(p);
            DeterministicCommand? command = frame.GetPlayerCommand(p);
            lines[p] = $"player {p}: flags {frame.GetPlayerInputFlags(p)}, input {Hex(frame.GetRawInput(p))}, data "
                + (data is null ? "none" : Hex(data)) + (command is null ? "" : ", command " + command.GetType().Name);
        }
        return lines;
    }

    /// <summary>
    /// Empty bytes show as "-", which InputLines keeps distinct from "none" for null data.
    /// </summary>
    static string Hex(ReadOnlySpan<byte> bytes) => bytes.IsEmpty ? "-" : Convert.ToHexString(bytes);

    string? Write(DesyncReport report)
    {
        if (_folder is null) return null;
        try
        {
            Directory.CreateDirectory(_folder);
            string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(_folder, $"desync-tick{report.Tick}-{stamp}.txt");
            // A name already taken gets -2, then -3, so an earlier report is not overwritten.
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(_folder, $"desync-tick{report.Tick}-{stamp}-{n}.txt");
            File.WriteAllText(path, report.Text);
            return path;
        }
        catch (Exception ex)
        {
            Log.Error($"the desync report could not be written to {_folder}: {ex.Message}");
            return null;
        }
    }
}
