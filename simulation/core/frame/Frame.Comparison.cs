/*
 * Reports the first point where two frames disagree, or null when no stage finds one.
 * FirstDifference hands one FrameDiffer through the stages; Begin names the section and key before
 * values are compared, and a helper returning true ends the search, leaving the answer in
 * diff.Result.
 */
using Lockstep;

namespace Simulation.Core;

// The field comparison the runner's desync report uses: player data, then the globals, then the entity block,
// each in the order of the dump.
public unsafe sealed partial class Frame : IFrameComparison
{
    public FrameDifference? FirstDifference(FrameBase other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other is not Frame that) return new FrameDifference("Frame", -1, "type", GetType().Name, other.GetType().Name);
        var diff = new FrameDiffer();
        if (PlayerDataDiffers(that, diff)) return diff.Result;
        if (!FrameDiffer.Same(_globals, that._globals, sizeof(_globals_)))
        {
            diff.Begin("Globals", -1);
            // The raw bytes are compared only when the field walk finds nothing, so unequal blocks
            // can still be reported without a differing field.
            if (_globals->Differs(in *that._globals, diff) || diff.Bytes(_globals, that._globals, sizeof(_globals_))) return diff.Result;
        }
        return _entities.FirstDifference(that._entities, diff) ? diff.Result : null;
    }

    private bool PlayerDataDiffers(Frame that, FrameDiffer diff)
    {
        diff.Begin("PlayerData", -1);
        if (_playerData.Count != that._playerData.Count)
            return diff.Found("Count", _playerData.Count.ToString(), that._playerData.Count.ToString());
        // Counts are equal here, so walking this side's keys is enough: with keys 0,1 against 0,2,
        // key 1 is reported as present True/False and key 2 needs no second walk.
        foreach (var (key, mine) in _playerData)
        {
            diff.Begin("PlayerData", key);
            if (!that._playerData.TryGetValue(key, out var theirs)) return diff.Found("present", "True", "False");
            if (mine.ActorId != theirs.ActorId) return diff.Found("ActorId", mine.ActorId.ToString(), theirs.ActorId.ToString());
            if (BytesDiffer("Data", mine.Data, theirs.Data, diff)) return true;
            if (BytesDiffer("Player", RuntimePlayer.ToByteArray(mine.Player), RuntimePlayer.ToByteArray(theirs.Player), diff)) return true;
        }
        return false;
    }

    private static bool BytesDiffer(string name, byte[] a, byte[] b, FrameDiffer diff)
    {
        if (a.AsSpan().SequenceEqual(b)) return false;
        return diff.Found(name, Convert.ToHexString(a), Convert.ToHexString(b));
    }
}
