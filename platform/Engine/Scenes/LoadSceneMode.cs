namespace Engine;

/// <summary>Single replaces every loaded scene (objects kept across loads excepted); Additive adds one.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
