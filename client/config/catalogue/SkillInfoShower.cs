namespace Client.Config.Catalogue;

/// <summary>One line of a skill's information panel; a slot never filled is all zero and is not shown.</summary>
public struct SkillInfoShower
{
    public float values;
    public SkillInfoType type;
    public SkillInfoConfig? config;

    /// <summary>The value is a fraction the panel shows as a percentage.</summary>
    public bool isPercent;

    public SkillInfoShower(float values, SkillInfoType type, bool isPercent = false)
    {
        this.values = values;
        this.type = type;
        config = null;
        this.isPercent = isPercent;
    }

    public readonly bool IsTimeNumber() => type == SkillInfoType.COOL_DOWN;

    public readonly bool IsIntegerNumber() => type == SkillInfoType.DAMAGE;
}
