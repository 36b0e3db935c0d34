namespace Simulation.Combat.Effects;

/// <summary>What a second application of an effect does to the instance already on the carrier.</summary>
public enum StackType
{
    ADD_NEW = 0,
    REPLACE_TIME = 1,
    STACK_TIME = 2,
    STACK_VALUE = 3,
}
