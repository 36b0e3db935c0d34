namespace Engine;

/// <summary>
/// States and transitions an <see cref="Animator"/> runs, built in code. A state has a length, loops or holds,
/// and may pose the object through a callback (given the normalised time and a blend weight during cross-fades).
/// A transition fires when all its conditions hold (and, with an exit time, once the state reached it).
/// </summary>
public sealed class AnimatorController
{
    public const string AnyState = "Any State";

    private readonly Dictionary<string, AnimatorStateDefinition> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public string? DefaultState { get; private set; }
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorStateDefinition AddState(string name, float lengthSeconds = 1f, bool loop = true, Action<Transform, float, float>? pose = null)
    {
        var state = new AnimatorStateDefinition(name, Math.Max(1e-3f, lengthSeconds), loop, pose);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorController SetDefault(string stateName)
    {
        DefaultState = Require(stateName).Name;
        return this;
    }

    /// <summary>Adds a transition; <paramref name="from"/> may be <see cref="AnyState"/>. Duration is in seconds.</summary>
    public AnimatorController AddTransition(string from, string to, float durationSeconds, float? exitTime, params AnimatorCondition[] conditions)
    {
        if (from != AnyState)
            Require(from);
        Require(to);
        _transitions.Add(new AnimatorTransition(from, to, Math.Max(0f, durationSeconds), exitTime, conditions));
        return this;
    }

    public AnimatorStateDefinition? Find(string name) => _states.GetValueOrDefault(name);

    public AnimatorStateDefinition? Find(int hash)
    {
        foreach (var s in _states.Values)
        {
            if (s.Hash == hash)
                return s;
        }
        return null;
    }

    private AnimatorStateDefinition Require(string name) =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"controller {Name} has no state '{name}'; add it with AddState first");
}

/// <summary>One state of a controller; events fire methods by name on the object's scripts.</summary>
public sealed class AnimatorStateDefinition(string name, float length, bool loop, Action<Transform, float, float>? pose)
{
    public string Name { get; } = name;
    public int Hash { get; } = Animator.StringToHash(name);
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public Action<Transform, float, float>? Pose { get; } = pose;
    public List<AnimationEvent> Events { get; } = [];

    /// <summary>Calls <paramref name="functionName"/> (parameterless, or taking one string) when the state passes <paramref name="normalizedTime"/>.</summary>
    public AnimatorStateDefinition AddEvent(float normalizedTime, string functionName, string? parameter = null)
    {
        Events.Add(new AnimationEvent { time = normalizedTime, functionName = functionName, stringParameter = parameter ?? "" });
        return this;
    }
}

/// <summary>A transition between states.</summary>
public sealed record AnimatorTransition(string From, string To, float DurationSeconds, float? ExitTime, AnimatorCondition[] Conditions);

/// <summary>What a transition tests on a parameter.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One condition of a transition; a trigger parameter is tested with <see cref="AnimatorConditionMode.If"/> and consumed when the transition fires.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
