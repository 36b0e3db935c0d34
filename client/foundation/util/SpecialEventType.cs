/*
 * An unset value reads as esport, so none must be assigned explicitly.
 */
namespace Client.Foundation.Util;

public enum SpecialEventType
{
    none = -1,
    esport = 0,
    hero_challenge = 1,
}
