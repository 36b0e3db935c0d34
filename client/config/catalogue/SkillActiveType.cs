namespace Client.Config.Catalogue;

/// <summary>How a skill is activated: at once (a tap casts straight ahead), or at an aim point or target.</summary>
public enum SkillActiveType
{
    ACTIVE_NOW = 0,
    ACTIVE_PICK_DOWN = 1,
    ACTIVE_PICK_UP = 2,
}
