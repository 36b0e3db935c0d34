namespace Simulation.Core;

/// <summary>How a weapon or skill is aimed.</summary>
public enum RangeType
{
    CUSTOM_ANGLE = 0,
    DIRECTION_SIMPLE = 1,
    POSITION = 2,
    RANGE_AREA = 3,
    NONE = 4,
    SOLE_SKILL_RANGE_TYPE = 5,
}
