namespace Lockstep;

// The checksum of each tick, checked against a replay's recording or a peer's, and the desync report.
public sealed partial class SimRunner
{
    /// <summary>The report of the first checksum disagreement, once it is made.</summary>
    public event Action<DesyncReport>? DesyncReported;

    /// <summary>The report of the first checksum disagreement of the session, or null.</summary>
    public DesyncReport? FirstDesync => _desync.First;

    void ComputeChecksum(FrameBase f, int tick)
    {
        int interval = SessionConfig.ChecksumInterval;
        bool due = interval > 0 && tick % interval == 0;
        bool checkReplay = _replay is not null && _replay.Record.Checksums.Count > 0;
        if (!due && !RecordChecksums && !checkReplay) return;
        ulong sum;
        try
        {
            // The kept copy and the checksum come from one pass over the frame.
            sum = _desync.KeepWithChecksum(f, tick);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            return;
        }
        LastChecksum = sum;
        if (RecordChecksums) Recording?.AddChecksum(tick, sum);
        if (checkReplay && _replay!.Record.TryGetChecksum(tick, out ulong recorded) && recorded != sum)
        {
            // The first disagreement is logged as the full report; later ones take one line.
            if (!Report(tick, sum, recorded, "the replay recording", ReferenceFrame(tick)))
                Log.Error($"replay checksum mismatch at tick {tick}: recorded {recorded:X16}, computed {sum:X16}");
            try
            {
                ChecksumMismatch?.Invoke(tick, recorded, sum);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        try
        {
            ChecksumComputed?.Invoke(tick, sum);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    byte[]? ReferenceFrame(int tick)
    {
        try
        {
            return _referenceFrames?.Invoke(tick);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            return null;
        }
    }

    /// <summary>Makes the desync report when this is the session's first disagreement; false when one was made before.</summary>
    bool Report(int tick, ulong mine, ulong theirs, string reference, byte[]? referenceFrame)
    {
        DesyncReport? report = _desync.Mismatch(tick, mine, theirs, reference, referenceFrame);
        if (report is null) return false;
        try
        {
            DesyncReported?.Invoke(report);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        return true;
    }

    /// <summary>
    /// Checks a peer's checksum of a tick against the one this runner took; on the first disagreement the desync
    /// report compares the kept frame with <paramref name="peerFrame"/> (the peer's encoded frame of that tick) when given.
    /// </summary>
    public ChecksumCheck CheckPeerChecksum(int tick, ulong peerChecksum, string peer, byte[]? peerFrame = null)
    {
        ArgumentNullException.ThrowIfNull(peer);
        if (!_desync.TryGetKept(tick, out _, out ulong mine)) return ChecksumCheck.NotKept;
        if (mine == peerChecksum) return ChecksumCheck.Match;
        if (!Report(tick, mine, peerChecksum, peer, peerFrame))
            Log.Error($"checksum mismatch at tick {tick}: {mine:X16} here, {peerChecksum:X16} in {peer}");
        return ChecksumCheck.Mismatch;
    }

    /// <summary>The kept frame of a tick, encoded (what a peer asks for to compare), or null when it is not kept.</summary>
    public byte[]? EncodeKeptFrame(int tick) => _desync.TryGetKept(tick, out FrameBase frame, out _) ? frame.Serialize() : null;
}
