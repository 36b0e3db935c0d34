/*
 * Decides how a repeated effect stacks; the zero default is ADD_NEW.
 */
namespace Simulation.Core;

public enum StackType : int
{
    ADD_NEW = 0,
    REPLACE_TIME = 1,
    STACK_TIME = 2,
    STACK_VALUE = 3,
}
