/*
 * Plays one named clip at a time by handing its pose callback a normalised time. Play poses the
 * first frame at once, then each late update adds the frame's time and samples again until a clip
 * that does not loop ends or Stop is called.
 */
namespace Engine;

/// <summary>
/// A simple clip player: named clips, each a length and a pose callback (normalised time), played one at a time.
/// The engine's legacy name for this is "Animation"; ours is ClipPlayer to keep it apart from <see cref="AnimationEvent"/>.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, (float Length, bool Loop, Action<Transform, float> Pose)> _clips = new(StringComparer.Ordinal);
    private string? _playing;
    private float _time;

    public bool playAutomatically { get; set; } = true;
    public string? clip { get; set; }
    public bool isPlaying => _playing is not null;

    public void AddClip(string clipName, float lengthSeconds, bool loop, Action<Transform, float> pose)
    {
        // The minimum length keeps Sample from dividing by zero. Reusing a name replaces that
        // clip, and the first clip added becomes the default if none is set.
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
        // A clip already started before this runs is left playing rather than restarted.
        if (playAutomatically && _playing is null)
            Play();
    }

    internal override void DoLateUpdate()
    {
        if (_playing is null)
            return;
        _time += Time.deltaTime;
        var (length, loop, _) = _clips[_playing];
        if (!loop && _time >= length)
        {
            // The exact end pose is sampled before _playing is cleared, since Sample does nothing
            // without a playing clip.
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
        // At 5 s in a 2 s clip, a looping one gives 0.5 and any other is clamped to 1.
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
