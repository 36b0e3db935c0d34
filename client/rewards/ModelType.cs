namespace Client.Rewards;

/// <summary>What a menu model shows: the opening character, the pinatas and the box.</summary>
public enum ModelType
{
    CHARACTER_OPEN_BOX = 0,
    PIG_OB_ONE = 1,
    PIG_OB_TWO = 2,
    BOX_MODEL = 3,
}
