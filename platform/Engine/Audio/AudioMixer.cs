/*
 * Keeps a tree of groups in a flat list, a table of float parameters, and named snapshots of such
 * values. Groups look up their volume in the table on each read of their gain, so a changed
 * parameter needs no further call. A snapshot starts a blend through StartTransition, which
 * registers the mixer with the audio system; that system then calls Advance each frame until it
 * returns false.
 */
namespace Engine;

/// <summary>
/// Groups under "Master", exposed float parameters (group volumes are "{group}Volume" in dB, 0 = full, -80 = silent)
/// and snapshots with timed transitions, driven by the engine clock.
/// </summary>
public sealed class AudioMixer : Object
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerSnapshot> _snapshots = new(StringComparer.Ordinal);
    private (Dictionary<string, float> From, AudioMixerSnapshot To, float Duration, float Elapsed)? _transition;

    /// <summary>A mixer with "Master" and the given child groups (paths like "Music" or "SFX/UI").</summary>
    public AudioMixer(string name, params string[] groupPaths)
    {
        this.name = name;
        // Master must be added first, since the Master property reads index 0 and AddGroup starts
        // its walk there.
        var master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(master);
        foreach (var path in groupPaths)
            AddGroup(path);
    }

    public AudioMixerGroup Master => _groups[0];

    public AudioMixerGroup AddGroup(string path)
    {
        var parent = Master;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // A leading "Master" names the root itself, so "Master/SFX" and "SFX" reach the same
            // group.
            if (part == "Master" && ReferenceEquals(parent, Master))
                continue;
            var existing = _groups.Find(g => g.Parent == parent && g.name == part);
            if (existing is null)
            {
                existing = new AudioMixerGroup(this, part, parent);
                _groups.Add(existing);
            }
            parent = existing;
        }
        return parent;
    }

    /// <summary>Groups whose path contains <paramref name="subPath"/> ("Master" alone finds all).</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        _groups.Where(g => g.Path.Contains(subPath, StringComparison.Ordinal) || g.name == subPath).ToArray();

    public AudioMixerSnapshot AddSnapshot(string snapshotName, IReadOnlyDictionary<string, float> values)
    {
        // The values are copied, so later changes to the caller's dictionary do not reach the
        // snapshot.
        var s = new AudioMixerSnapshot(this, snapshotName, new Dictionary<string, float>(values, StringComparer.Ordinal));
        _snapshots[snapshotName] = s;
        return s;
    }

    public AudioMixerSnapshot? FindSnapshot(string snapshotName) => _snapshots.GetValueOrDefault(snapshotName);

    public bool SetFloat(string parameter, float value)
    {
        _parameters[parameter] = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value) => _parameters.TryGetValue(parameter, out value);

    public bool ClearFloat(string parameter) => _parameters.Remove(parameter);

    /// <summary>
    /// A parameter that was never set, or was cleared, reads as 0 dB, which is full gain.
    /// </summary>
    internal float VolumeOf(string parameter) => _parameters.GetValueOrDefault(parameter);

    /// <summary>
    /// -20 dB gives 10^-1 = 0.1, while -80 dB and below is cut to exact silence.
    /// </summary>
    public static float DecibelsToGain(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);

    internal void StartTransition(AudioMixerSnapshot to, float seconds)
    {
        // Start values are fixed here, so a transition that replaces a running one continues from
        // the values reached so far.
        var from = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var key in to.Values.Keys)
            from[key] = _parameters.GetValueOrDefault(key);
        _transition = (from, to, Math.Max(0f, seconds), 0f);
        EngineHost.Current.Audio.Track(this);
        // A zero-length transition takes full effect at this call, without waiting for the next
        // frame.
        Advance(0f);
    }

    /// <summary>Moves a running transition on; returns false once it is finished.</summary>
    internal bool Advance(float unscaledDelta)
    {
        if (_transition is not { } t)
            return false;
        // t is a copy of the stored tuple, so the new elapsed time lasts only because it is
        // written back below.
        t.Elapsed += unscaledDelta;
        var k = t.Duration <= 0f ? 1f : Mathf.Clamp01(t.Elapsed / t.Duration);
        // With 0.5 of 2 seconds elapsed, k is 0.25 and a blend from 0 to -20 dB stands at -5.
        // Parameters in the snapshot are overwritten at each step, so a SetFloat on one of them
        // does not hold during the blend.
        foreach (var (key, target) in t.To.Values)
            _parameters[key] = Mathf.Lerp(t.From[key], target, k);
        _transition = k >= 1f ? null : t;
        return _transition is not null;
    }
}
