namespace Client.Foundation.Util;

/// <summary>The kind a skill is filtered by in the collection screens.</summary>
public enum ESkillFilter
{
    NONE = 0,
    DAMAGE = 1,
    SUPPORT = 2,
    EFFECT = 3,
}
