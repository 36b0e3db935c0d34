namespace Engine;

/// <summary>The state an animator is in, as of the last update.</summary>
#pragma warning disable IDE1006 // engine API names
public readonly struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    private readonly string _name = name;

    /// <summary>Time in the state divided by its length; counts past 1 for looping states.</summary>
    public float normalizedTime { get; } = normalizedTime;
    public float length { get; } = length;
    public bool loop { get; } = loop;
    public int shortNameHash => Animator.StringToHash(_name);
    public int fullPathHash => Animator.StringToHash("Base Layer." + _name);

    public bool IsName(string name) => name == _name || name == "Base Layer." + _name;
}
#pragma warning restore IDE1006
