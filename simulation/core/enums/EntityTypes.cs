/*
 * Numbers the entity pools: lookups use the value minus one (Hero 8 is Pools[7]), so values and
 * pool order must agree.
 */
namespace Simulation.Core;

public enum EntityTypes : int
{
    None = 0,
    AttrEffectEntity = 1,
    BaseZone = 2,
    BoomEntity = 3,
    QHeroBrain = 4,
    BoxItem = 5,
    Bullet = 6,
    EnvirObject = 7,
    Hero = 8,
    BaseItem = 9,
    PracticeDummy = 10,
    Skill = 11,
    SkillPiece = 12,
    BaseItemDynamic = 13,
}
