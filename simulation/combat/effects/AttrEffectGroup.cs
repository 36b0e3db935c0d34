namespace Simulation.Combat.Effects;

/// <summary>What kind of change an effect is; a cleanse removes the two adverse groups.</summary>
public enum AttrEffectGroup
{
    NONE = 0,
    BUFF = 1,
    CASTING = 2,
    ADVERSE_PHYSICAL = 3,
    ADVERSE_BUFF = 4,
    RIGHT_NOW = 5,
}
