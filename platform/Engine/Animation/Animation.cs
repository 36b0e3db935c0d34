namespace Engine;

/// <summary>
/// The simple clip player: named clips, each a length and a pose callback (normalised time), played one at a time
/// at <see cref="speed"/>. Pause on a frame with <c>speed = 0</c> after <see cref="Play(string)"/>.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, (float Length, bool Loop, Action<Transform, float> Pose)> _clips = new(StringComparer.Ordinal);
    private string? _playing;
    private float _time;

    public bool playAutomatically { get; set; } = true;
    public string? clip { get; set; }
    public bool isPlaying => _playing is not null;

    /// <summary>Playback rate; 1 is normal, 0 holds the pose.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Length in seconds of a clip, or 0 if there is none by that name.</summary>
    public float GetClipLength(string clipName) => _clips.TryGetValue(clipName, out var c) ? c.Length : 0f;

    public void AddClip(string clipName, float lengthSeconds, bool loop, Action<Transform, float> pose)
    {
        _clips[clipName] = (Math.Max(1e-3f, lengthSeconds), loop, pose);
        clip ??= clipName;
    }

    public bool IsPlaying(string clipName) => _playing == clipName;

    public bool Play() => clip is not null && Play(clip);

    public bool Play(string clipName)
    {
        if (!_clips.ContainsKey(clipName))
            return false;
        _playing = clipName;
        _time = 0f;
        Sample();
        return true;
    }

    public void Stop() => _playing = null;

    internal override FrameHooks Hooks => FrameHooks.LateUpdate;

    internal override void DoStart()
    {
        if (playAutomatically && _playing is null)
            Play();
    }

    internal override void DoLateUpdate()
    {
        if (_playing is null)
            return;
        _time += Time.deltaTime * speed;
        var (length, loop, _) = _clips[_playing];
        if (!loop && _time >= length)
        {
            _time = length;
            Sample();
            _playing = null;
            return;
        }
        Sample();
    }

    private void Sample()
    {
        if (_playing is null)
            return;
        var (length, loop, pose) = _clips[_playing];
        var t = loop ? _time % length / length : Mathf.Clamp01(_time / length);
        try
        {
            pose(transform, t);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
#pragma warning restore IDE1006
