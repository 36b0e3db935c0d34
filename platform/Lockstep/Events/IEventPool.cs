/*
 * Lets EventBase.Release return a record without knowing its pool's type.
 */
namespace Lockstep;

internal interface IEventPool
{
    void Return(EventBase e);
}
