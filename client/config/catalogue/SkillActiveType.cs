namespace Client.Config.Catalogue;

/// <summary>How a skill is activated.</summary>
public enum SkillActiveType
{
    ACTIVE_PICK_UP = 0,
}
