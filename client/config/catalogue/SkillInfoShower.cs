namespace Client.Config.Catalogue;

/// <summary>One line of a skill's information panel.</summary>
public sealed class SkillInfoShower
{
    public SkillInfoType type;
    public float value;

    public bool IsTimeNumber() => type == SkillInfoType.COOL_DOWN;

    public bool IsIntegerNumber() => type == SkillInfoType.DAMAGE;
}
