/*
 * Plays one controller state at a time, turning elapsed time and parameters into pose callbacks
 * and script calls. Each late update advances the state's time, fires the events it passed, moves
 * any cross-fade on, tries transitions and then poses the object. State changes go through Enter,
 * except when a controller is assigned; Enter keeps the outgoing state and its clock while a fade
 * runs. Parameters live in tables keyed by name hash, with integers sharing the float table.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> each frame after Update: parameters by name or hash, transitions,
/// cross-fades and events. One layer. A disabled animator holds its pose.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class Animator : Behaviour
{
    private Dictionary<int, float> _floats = [];
    private Dictionary<int, bool> _bools = [];
    private HashSet<int> _triggers = [];
    private readonly Dictionary<int, string> _names = [];
    private AnimatorController? _controller;
    private AnimatorStateDefinition? _state;
    private AnimatorStateDefinition? _previous;
    /// <summary>
    /// Seconds in the current state, not wrapped for looping states; dividing by Length gives the
    /// normalised time, so 2.5 s in a 2 s loop reads 1.25.
    /// </summary>
    private float _time;
    private float _previousTime;
    private float _fade;
    private float _fadeElapsed;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            // Assigning, even the same controller, restarts at the default state and drops any
            // fade, but parameters and pending triggers stay. The object is not posed until the
            // next Update.
            _controller = value;
            _state = value?.DefaultState is { } d ? value.Find(d) : null;
            _previous = null;
            _time = 0f;
        }
    }

    public float speed { get; set; } = 1f;
    public bool applyRootMotion { get; set; }
    public bool updateUnscaled { get; set; }

    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs, so hashes can be kept in tables.
        var hash = 2166136261u;
        // Each UTF-16 char is mixed in whole rather than byte by byte. An empty name returns the
        // start value, -2128831035 as an int.
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public void SetFloat(string name, float value) => _floats[Remember(name)] = value;
    public void SetFloat(int id, float value) => _floats[id] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(StringToHash(name));
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);
    public void SetBool(string name, bool value) => _bools[Remember(name)] = value;
    public void SetBool(int id, bool value) => _bools[id] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(StringToHash(name));
    public bool GetBool(int id) => _bools.GetValueOrDefault(id);
    public void SetInteger(string name, int value) => SetFloat(name, value);
    public void SetInteger(int id, int value) => SetFloat(id, value);
    /// <summary>
    /// The stored float is cast, so a value set as 2.9 reads back as 2.
    /// </summary>
    public int GetInteger(string name) => (int)GetFloat(name);
    public int GetInteger(int id) => (int)GetFloat(id);
    public void SetTrigger(string name) => _triggers.Add(Remember(name));
    /// <summary>
    /// A trigger stays set until a transition that names it fires or ResetTrigger removes it.
    /// </summary>
    public void SetTrigger(int id) => _triggers.Add(id);
    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));
    public void ResetTrigger(int id) => _triggers.Remove(id);

    /// <summary>Jumps to a state now, at a normalised time.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Enter(Require(stateName), normalizedTime, 0f);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        Enter(_controller?.Find(stateHash) ?? throw new ArgumentException($"no state with hash {stateHash}"), normalizedTime, 0f);

    /// <summary>Blends into a state over a fraction of its length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        var target = Require(stateName);
        // The fraction is of the target's length, not the outgoing state's: 0.25 into a 2 s state
        // fades for 0.5 s.
        Enter(target, normalizedTimeOffset, normalizedTransitionDuration * target.Length);
    }

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        Enter(Require(stateName), normalizedTimeOffset, fixedTransitionDuration);

    /// <summary>
    /// During a fade this already describes the incoming state, because Enter switches at once;
    /// with no state it is the default struct.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        _state is null ? default : new AnimatorStateInfo(_state.Name, _time / _state.Length, _state.Length, _state.Loop);

    public bool IsInTransition(int layerIndex) => _previous is not null;

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (the engine calls this each frame).</summary>
    public void Update(float deltaTime)
    {
        if (_state is null || _controller is null)
            return;
        var step = deltaTime * speed;
        var before = _time / _state.Length;
        _time += step;
        // A state that does not loop stops at its end, so its normalised time holds at 1 and exit
        // times up to 1 can still be met.
        if (!_state.Loop)
            _time = Math.Min(_time, _state.Length);
        // Events go out before transitions are tried, so one at the very end of a state is still
        // sent in the update that leaves it.
        FireEvents(_state, before, _time / _state.Length);
        AdvanceFade(step);
        TryTransition();
        ApplyPose();
    }

    internal override FrameHooks Hooks => FrameHooks.LateUpdate;

    internal override void DoLateUpdate() => Update(updateUnscaled ? Time.unscaledDeltaTime : Time.deltaTime);

    private void Enter(AnimatorStateDefinition target, float normalizedTime, float fadeSeconds)
    {
        // The old state and its time must be saved before both are overwritten below. Entering
        // during a fade drops the state that was already fading out.
        _previous = fadeSeconds > 0f ? _state : null;
        _previousTime = _time;
        _fade = fadeSeconds;
        _fadeElapsed = 0f;
        _state = target;
        _time = normalizedTime * target.Length;
        ApplyPose();
    }

    private void AdvanceFade(float step)
    {
        if (_previous is null)
            return;
        // The step is already scaled by speed, so speed 2 halves a fade's real duration and speed
        // 0 freezes it. The outgoing state keeps playing meanwhile.
        _fadeElapsed += step;
        _previousTime += step;
        if (_fadeElapsed >= _fade)
            _previous = null;
    }

    private void TryTransition()
    {
        foreach (var t in _controller!.Transitions)
        {
            // An Any State transition into the current state is skipped; otherwise it would
            // restart that state on each update while its conditions held.
            if ((t.From != AnimatorController.AnyState && t.From != _state!.Name) || (t.From == AnimatorController.AnyState && t.To == _state!.Name))
                continue;
            // The unwrapped time is compared, so a looping state with exit time 0.75 qualifies
            // from 0.75 onwards, including at 1.2.
            if (t.ExitTime is { } exit && _time / _state!.Length < exit)
                continue;
            // An empty condition list passes, leaving only the exit time, if any, to hold the
            // transition back.
            if (!Array.TrueForAll(t.Conditions, Holds))
                continue;
            // Triggers are consumed only once the whole transition has passed, so a partly met one
            // leaves them pending.
            foreach (var c in t.Conditions)
                _triggers.Remove(StringToHash(c.Parameter));
            // AddTransition checked that the target exists, so Find succeeds here. The first match
            // in the order added wins, one per update.
            Enter(_controller.Find(t.To)!, 0f, t.DurationSeconds);
            return;
        }
    }

    /// <summary>
    /// A parameter that was never set reads as 0 or false, so IfNot and Equals 0 hold for it.
    /// Equality allows a 1e-4 tolerance because the values are floats.
    /// </summary>
    private bool Holds(AnimatorCondition c)
    {
        var id = StringToHash(c.Parameter);
        var value = _floats.GetValueOrDefault(id);
        return c.Mode switch
        {
            AnimatorConditionMode.If => _bools.GetValueOrDefault(id) || _triggers.Contains(id),
            AnimatorConditionMode.IfNot => !_bools.GetValueOrDefault(id),
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equals => Math.Abs(value - c.Threshold) < 1e-4f,
            _ => Math.Abs(value - c.Threshold) >= 1e-4f,
        };
    }

    private void ApplyPose()
    {
        if (_state is null || !IsAttached)
            return;
        // The incoming weight rises from 0 to 1: 0.2 s into a 0.5 s fade it is 0.4, and the
        // outgoing state gets 0.6. The outgoing pose is applied first, so the incoming callback
        // can blend over it.
        var weight = _previous is null || _fade <= 0f ? 1f : Mathf.Clamp01(_fadeElapsed / _fade);
        try
        {
            if (_previous is not null)
                _previous.Pose?.Invoke(transform, _previousTime / _previous.Length, 1f - weight);
            _state.Pose?.Invoke(transform, _time / _state.Length, weight);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    private void FireEvents(AnimatorStateDefinition state, float from, float to)
    {
        // No forward movement means no events; this also stops a finished, held state from firing
        // its last event again.
        if (state.Events.Count == 0 || to <= from)
            return;
        foreach (var e in state.Events)
        {
            // Counts the loop ends crossed. From 0.9 to 1.1 gives 1, with a = 0.9 and b = 0.1, so
            // events at 0.95 and 0.05 both fire. An event fires once per step however many loops
            // the step spans.
            var cycles = state.Loop ? Math.Floor(to) - Math.Floor(from) : 0;
            var a = state.Loop ? from - MathF.Floor(from) : from;
            var b = state.Loop ? to - MathF.Floor(to) : to;
            var passed = cycles > 0 ? e.time > a || e.time <= b : e.time > a && e.time <= b;
            // The range excludes its start, so an event at 0 needs this case to fire on the first
            // step after entering at 0.
            if (passed || (from == 0f && e.time == 0f))
                Send(e);
        }
    }

    private void Send(AnimationEvent e)
    {
        foreach (var script in gameObject.GetComponents<MonoBehaviour>())
        {
            var type = script.GetType();
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // The overload taking a string wins over the parameterless one; a script with neither
            // is passed over silently.
            var withArg = type.GetMethod(e.functionName, flags, [typeof(string)]);
            var plain = withArg is null ? type.GetMethod(e.functionName, flags, Type.EmptyTypes) : null;
            try
            {
                withArg?.Invoke(script, [e.stringParameter]);
                plain?.Invoke(script, null);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the script threw, so the inner exception is logged, and
                // the remaining scripts still get the call.
                Debug.LogException(ex.InnerException ?? ex, script);
            }
        }
    }

    private int Remember(string name)
    {
        var id = StringToHash(name);
        _names.TryAdd(id, name);
        return id;
    }

    private AnimatorStateDefinition Require(string stateName) =>
        _controller?.Find(stateName) ?? throw new ArgumentException($"animator on {name} has no state '{stateName}'");

    internal override Component CloneUnattached()
    {
        var copy = (Animator)base.CloneUnattached();
        // Separate tables keep later parameter changes on one animator from reaching the other;
        // pending triggers are not carried over.
        copy._floats = new Dictionary<int, float>(_floats);
        copy._bools = new Dictionary<int, bool>(_bools);
        copy._triggers = [];
        return copy;
    }
}
#pragma warning restore IDE1006
